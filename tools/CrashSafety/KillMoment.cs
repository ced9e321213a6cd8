namespace SandSort.CrashSafety;

/// <summary>What the game is doing when it is killed.</summary>
public enum KillMoment
{
    /// <summary>Loading the level scene after the start button.</summary>
    SceneLoad,
    /// <summary>A pour in flight.</summary>
    Pour,
    /// <summary>The last pour of a level, as the win is stored and the reward dialog opens.</summary>
    Win,
    /// <summary>A tap on a button of the reward dialog after a win.</summary>
    DialogClaim,
}
