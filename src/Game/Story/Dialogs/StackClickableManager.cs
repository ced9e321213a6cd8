using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The lock that keeps the sorting board from taking taps while something covers it. Two things hold it:
/// the dialog canvas (<see cref="StopPlay"/> / <see cref="AllowPlay"/>, for every dialog of the game) and
/// the scene's watched panels: the manager on the scene object "StackClickableManager" lists them in
/// <see cref="checkObjects"/>, and each carries a <see cref="StackClickableChecker"/> that asks for a check
/// when it is shown or hidden. The board takes taps again only when neither holds it.
/// </summary>
public sealed class StackClickableManager : Component
{
    public const string ObjectName = "StackClickableManager";

    private static bool _stoppedByDialog;
    private static bool _stoppedByPanel;

    static StackClickableManager() => StaticStateReset.Register(() =>
    {
        _stoppedByDialog = false;
        _stoppedByPanel = false;
        PlayChanged = null;
    });

    /// <summary>The watched panels: while any of them is active, the board takes no taps.</summary>
    public readonly List<GameObject> checkObjects = new();

    /// <summary>Whether the board refuses taps now; tubes made while locked check this in their tap handler.</summary>
    public static bool IsPlayStopped => _stoppedByDialog || _stoppedByPanel;

    /// <summary>Raised with true when play is allowed again and false when it stops.</summary>
    public static event Action<bool>? PlayChanged;

    /// <summary>A dialog covers the board.</summary>
    public static void StopPlay() => SetDialogLock(true);

    /// <summary>No dialog covers the board any more.</summary>
    public static void AllowPlay() => SetDialogLock(false);

    /// <summary>Locks the board while any watched panel is active, and releases the panels' hold otherwise.</summary>
    public void Check()
    {
        bool anyShown = checkObjects.Any(panel => panel != null && panel.activeSelf);
        if (anyShown == _stoppedByPanel) return;
        bool wasStopped = IsPlayStopped;
        _stoppedByPanel = anyShown;
        Apply(wasStopped);
    }

    /// <summary>Adds a panel to watch, with its checker.</summary>
    public void Watch(GameObject panel)
    {
        if (!checkObjects.Contains(panel)) checkObjects.Add(panel);
        if (panel.GetComponent<StackClickableChecker>() is null) panel.AddComponent<StackClickableChecker>();
    }

    protected override void OnDestroy()
    {
        if (!_stoppedByPanel) return;
        bool wasStopped = IsPlayStopped;
        _stoppedByPanel = false;
        Apply(wasStopped);
    }

    private static void SetDialogLock(bool stopped)
    {
        _stoppedByDialog = stopped;
        // The dialog canvas has always passed every stop and allow on to the level board (the timed board
        // checks the lock in its tap handler, and holds its own taps between rounds); keep doing so.
        if (MainController2.instance is { IsDestroyed: false } level)
        {
            if (IsPlayStopped) level.StopPlay();
            else level.AllowPlay();
        }
        RaisePlayChanged();
    }

    /// <summary>A watched panel was shown or hidden: the live board follows when the lock as a whole changed.</summary>
    private static void Apply(bool wasStopped)
    {
        bool stopped = IsPlayStopped;
        if (stopped == wasStopped) return;
        if (stopped) StopLiveBoard();
        else AllowLiveBoard();
        RaisePlayChanged();
    }

    private static void RaisePlayChanged()
    {
        try
        {
            PlayChanged?.Invoke(!IsPlayStopped);
        }
        catch (Exception e)
        {
            Log.Error($"a board failed to follow the tap lock: {e}");
        }
    }

    /// <summary>The level board when one is live, else the timed board.</summary>
    private static void StopLiveBoard()
    {
        if (MainController2.instance is { IsDestroyed: false } level) level.StopPlay();
        else if (MainControllerRepeat.instance is { IsDestroyed: false } timed) timed.StopPlay();
    }

    /// <summary>
    /// Gives the live board its taps back. The level board always follows; the timed board only while its game
    /// runs, so that the tubes of an ended game never take taps again when a panel closes after the end.
    /// </summary>
    private static void AllowLiveBoard()
    {
        if (MainController2.instance is { IsDestroyed: false } level) level.AllowPlay();
        else if (MainControllerRepeat.instance is { IsDestroyed: false, InGameState: true } timed) timed.AllowPlay();
    }
}
