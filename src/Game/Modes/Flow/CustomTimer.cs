using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// Runs a task once after a delay, on the game clock or, with <c>ignoreTimeScale</c>, in real time.
/// The task belongs to <c>owner</c>: it never runs once the owner is destroyed or the owner's scene has
/// been unloaded, so a task scheduled in one scene never outlives it.
/// </summary>
public static class CustomTimer
{
    public static TimerHandle Schedule(object owner, float delay, Action task, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Timers.After(delay, task, ignoreTimeScale, owner);
    }
}
