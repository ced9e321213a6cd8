/*
 * Stores a callback without invoking it here; a subclass overrides the virtual handler to react to
 * events.
 */
namespace SandSort.Game.Board;

/// <summary>A listener that ignores every event.</summary>
public class BaseListener : IListener
{
    public Action<IEvent>? CallBack;

    public virtual void DealWithEvent(IEvent e)
    {
    }

    public void SetCallBack(Action<IEvent>? callback) => CallBack = callback;

    public virtual string GetIdString() => "";
}
