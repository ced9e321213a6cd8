using System.Reflection;

namespace SandSort.Game.Board;

/// <summary>
/// The play configuration ("Config/play_config"). Field names are the JSON keys, declared in the file's
/// order. The initial values are the defaults used for a key the file lacks; they match the shipped file
/// except <see cref="stack_full_content"/>, whose default before loading is 4 either way.
/// </summary>
public sealed class PlayConfig
{
    /// <summary>Seconds per unit of capacity before a finished sand stream goes back to its pool.</summary>
    public float sand_life_time = 0.2f;

    /// <summary>Runs relax to their upright height over half this time.</summary>
    public float bubble_back_time = 0.5f;

    /// <summary>Lift height of a selected tube, in world units.</summary>
    public float stack_move_up = 0.3f;

    /// <summary>Height of one unit of sand in world units.</summary>
    public float bubble_base_size = 0.285f;

    /// <summary>Units a tube holds.</summary>
    public int stack_full_content = 4;

    /// <summary>Tube length used by the tilt shapes: from the lip down to the interior's bottom corner.</summary>
    public float stack_length = 1.22f;

    /// <summary>Fill time per unit, seconds.</summary>
    public float bubble_delay_time = 0.14f;

    /// <summary>Not used.</summary>
    public float bubble_moveup_time = 0.2f;

    /// <summary>Pour turn time per unit, seconds.</summary>
    public float stack_rotate_time = 0.22f;

    /// <summary>Turn time back to upright after a pour, seconds.</summary>
    public float stack_rotate_recover_time = 0.3f;

    /// <summary>Extra fill delay per unit of fall into a target, seconds.</summary>
    public float sand_drop_base_time = 0.05f;

    /// <summary>Not used.</summary>
    public float sand_recover_time = 0.2f;

    /// <summary>Lift and put-down time, seconds.</summary>
    public float stack_move_up_time = 0.12f;

    /// <summary>Tilt shape factor for runs below the second one.</summary>
    public float bubble_down_distance = 0.35f;

    /// <summary>Not used.</summary>
    public float angle_adjust_time = 0.2f;

    /// <summary>Converts world lengths of the tilt shapes to run heights: stack_length divided by the run scale (0.285 ÷ 0.5).</summary>
    public float bubble_max_height = 2.14f;

    /// <summary>Approach and return move time of a pouring tube, seconds.</summary>
    public float stack_move_aim = 0.3f;

    /// <summary>Height of the completion spray above the tube's centre, world units.</summary>
    public float sand_spray = 0.7f;

    /// <summary>Seconds of a timed game.</summary>
    public float RepeatModeTime = 180f;

    /// <summary>Tubes of the timed game's first board, two of them empty.</summary>
    public int RepeatInitStack = 5;

    /// <summary>Free timed-mode entries per day.</summary>
    public int RepeatLimitCount = 3;

    /// <summary>Seconds a time-bonus tube adds.</summary>
    public int RepeatPropTime = 10;

    /// <summary>Level number from which the timed mode opens.</summary>
    public int RepeatModeOpenLevel = 10;

    /// <summary>Level numbers at which challenges unlock; the first opens the challenge list.</summary>
    public int[] ChallengeUnlockLevels = [10, 20, 30, 40, 50, 60, 70, 80, 90];

    /// <summary>The fields behind the keys, in declaration order.</summary>
    internal static FieldInfo[] Fields => typeof(PlayConfig).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The keys of the file, in order.</summary>
    public static readonly IReadOnlyList<string> Keys = Fields.Select(field => field.Name).ToArray();
}
