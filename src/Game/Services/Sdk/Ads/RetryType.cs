namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>How a retry offer is paced (kept for the configuration; the game does not read it).</summary>
public enum RetryType
{
    ByDuration = 0,
    ByLevel = 1,
    ByTimes = 2,
}
