/*
 * Handles two events by name: the eighth level's start at most writes a log line, while the
 * extra-tube event destroys the object held in addStackFinger.
 */
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>Listens for the level start and the extra-tube button on the controller's source.</summary>
public sealed class LevelListener : IListener
{
    public const string id = "LEVEL_";
    /// <summary>
    /// Joining two constants gives a constant, which the case label in DealWithEvent requires.
    /// </summary>
    public const string EighthLevelEvent = BoardEventNames.LevelPrefix + "8";

    public GameObject? addStackFinger;

    public void DealWithEvent(IEvent e)
    {
        switch (e.GetEventName())
        {
            case EighthLevelEvent:
                if (Prefs.StackState != Prefs.StackStateNone) Log.Info("AddStackButton has Been Clicked before.");
                break;
            case BoardEventNames.AddStack:
                RemoveFinger();
                break;
        }
    }

    /// <summary>
    /// The callback is not kept; only this listener's text is logged.
    /// </summary>
    public void SetCallBack(Action<IEvent>? callback) => Log.Info(ToString());

    public string GetIdString() => id;

    public override string ToString() => $"LevelListener {id}";

    private void RemoveFinger()
    {
        if (addStackFinger == null)
        {
            Log.Info("There is no addStackFinger !!!");
            return;
        }
        EngineObject.Destroy(addStackFinger);
        // With the reference cleared, a repeated extra-tube event takes the early return instead
        // of calling Destroy again.
        addStackFinger = null;
        Log.Info("Delete finger");
    }
}
