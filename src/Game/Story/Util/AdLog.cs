namespace SandSort.Game.Story.Util;

/// <summary>Advert channels of the story; the value names are sent as channel names.</summary>
public enum AdLog
{
    banner_enter_loading = 0,
    banner_enter_main = 1,
    banner_enter_game = 2,
    interstitial_back_home = 3,
    interstitial_next_level = 4,
    interstitial_retry_level = 5,
    multiple_coin = 6,
}
