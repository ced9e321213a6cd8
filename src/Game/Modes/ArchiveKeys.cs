namespace SandSort.Game.Modes;

/// <summary>The modes' stored values; each member's name is its key in the key–value store.</summary>
public enum ArchiveKeys
{
    FirstEnterUnlockChallenge = 0,
    SelfRank = 1,
    SelfID = 2,
    ChallengeLevelUnlockEntered = 3,
    SpeedUpStopTime = 4,
    SpeedUpTriple = 5,
    SpeedUpVideoTimes = 6,
    StackAddNum = 7,
    FreeSpeedUpCost = 8,
}
