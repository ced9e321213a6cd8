using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The lock that keeps the sorting board from taking taps while a dialog covers it. Stopping and allowing
/// play reach the live level board's tubes; other boards (the timed challenge) follow <see cref="PlayChanged"/>
/// or check <see cref="IsPlayStopped"/> in their tap handler, which also covers tubes made while locked.
/// </summary>
public static class StackClickableManager
{
    static StackClickableManager() => StaticStateReset.Register(() =>
    {
        IsPlayStopped = false;
        PlayChanged = null;
    });

    public static bool IsPlayStopped { get; private set; }

    /// <summary>Raised with true when play is allowed again and false when it stops.</summary>
    public static event Action<bool>? PlayChanged;

    public static void StopPlay() => Set(stopped: true);

    public static void AllowPlay() => Set(stopped: false);

    private static void Set(bool stopped)
    {
        IsPlayStopped = stopped;
        if (MainController2.instance is { IsDestroyed: false } board)
        {
            if (stopped) board.StopPlay();
            else board.AllowPlay();
        }
        try
        {
            PlayChanged?.Invoke(!stopped);
        }
        catch (Exception e)
        {
            Log.Error($"a board failed to follow the tap lock: {e}");
        }
    }
}
