/*
 * Names the story's analytics events: LogAbout.LogEvent sends a member's ToString() text with an
 * empty parameter string, so renaming a member changes the event that gets reported, while its
 * number plays no part in that call.
 */
namespace SandSort.Game.Story.Util;

/// <summary>Analytics events of the story; the value names are sent as event names.</summary>
public enum CustomLog
{
    custom_shop_click = 0,
    custom_piggy_bank_click = 1,
    custom_piggy_bank_collect = 2,
    custom_use_booster = 3,
    custom_piggy_bank_limit = 4,
    custom_booster_purchase = 5,
    custom_star_obtained = 6,
    custom_complete_dressup_step = 7,
    custom_guide_click_task_1 = 8,
    custom_guide_click_wash_face = 9,
    custom_guide_click_level_1 = 10,
    custom_guide_click_task_2 = 11,
    custom_guide_click_style_hair = 12,
    custom_guide_click_get = 13,
    custom_click_get = 14,
    custom_guide_click_skip = 15,
    custom_click_skip = 16,
    custom_out_of_life = 17,
    custom_game_fail_reason = 18,
    custom_out_of_diamond = 19,
}
