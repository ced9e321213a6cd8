/*
 * Reads the play configuration afresh on each access and guards the timed game against unusable
 * values: InitStack and ModeTime log an error and return a default, PropTime is clamped, and
 * LiftHeight passes through unchanged.
 */
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The timed game's values of the play configuration; an initial board below four tubes cannot be dealt and is refused.</summary>
public static class RepeatConfig
{
    public const int DefaultInitStack = 5;
    public const int FewestInitStack = 4;
    public const float DefaultModeTime = 180f;

    private static PlayConfig Config => PlayingConfig.Instance.GetConfig();

    public static int InitStack
    {
        get
        {
            int value = Config.RepeatInitStack;
            // The upper bound is two more than the number of colours; a setting of 3 is logged and
            // 5 returned.
            if (value >= FewestInitStack && value <= ColourDeal.ColourCount + 2) return value;
            Log.Error($"RepeatInitStack {value} cannot be dealt (it needs {FewestInitStack} to {ColourDeal.ColourCount + 2}); {DefaultInitStack} is used");
            return DefaultInitStack;
        }
    }

    public static float ModeTime
    {
        get
        {
            float value = Config.RepeatModeTime;
            // NaN fails the first test and infinity the second, so both give 180.
            if (value > 0 && float.IsFinite(value)) return value;
            Log.Error($"RepeatModeTime {value} is not a length of game; {DefaultModeTime} is used");
            return DefaultModeTime;
        }
    }

    /// <summary>
    /// A negative setting counts as 0, without a log entry.
    /// </summary>
    public static int PropTime => Math.Max(0, Config.RepeatPropTime);

    public static float LiftHeight => Config.stack_move_up;
}
