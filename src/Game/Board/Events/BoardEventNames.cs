/*
 * Supplies the strings that listeners match exactly, case included; being constants, they can
 * serve as switch labels.
 */
namespace SandSort.Game.Board;

/// <summary>Names and argument keys of the board events.</summary>
public static class BoardEventNames
{
    /// <summary>
    /// A level number is appended: LevelListener adds "8" to get "Level_Level_8".
    /// </summary>
    public const string LevelPrefix = "Level_Level_";
    public const string AddStack = "Level_AddStack";
    public const string CheckStates = "CheckStates";
    /// <summary>
    /// The CheckStates listener runs its move check on this name, not on the shorter one above.
    /// </summary>
    public const string CheckStatesRun = "CHECKSTATES_CheckStates";
    public const string Teach = "Teach";
    public const string ClickAllow = "ClickAllow";
    public const string Metion = "Metion";
    public const string OperationFinish = "OperationFinish";

    public const string Scale = "Scale";
    public const string Back = "Back";
    public const string UpdatePosition = "UpdatePosition";
    public const string Adjust = "Adjust";

    public const string Arg1 = "arg1";
    public const string Arg2 = "arg2";
}
