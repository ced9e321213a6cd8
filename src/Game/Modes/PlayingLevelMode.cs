namespace SandSort.Game.Modes;

/// <summary>The mode a level is played in: the ordinary numbered levels or one of the challenge modes.</summary>
public enum PlayingLevelMode
{
    Default = 0,
    FiveColor = 1,
    OneEmptyStack = 2,
    MultiStacks = 3,
    StepLimit = 4,
    TimeLimit = 5,
    DailyChallengeLike = 6,
}
