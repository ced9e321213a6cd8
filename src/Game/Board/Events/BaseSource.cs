using System.Text;

namespace SandSort.Game.Board;

/// <summary>
/// An ordered listener list. A broadcast walks it by index and reads its length before each call, so a
/// listener added during a broadcast is reached by the same broadcast.
/// </summary>
public class BaseSource : ISource
{
    public readonly List<IListener> listeners = new();

    public void AddListener(IListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void RemoveListener(IListener listener) => listeners.Remove(listener);

    public void BroadCastEvent(IEvent e)
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i].DealWithEvent(e);
    }

    /// <summary>The text forms of all listeners, each followed by a blank.</summary>
    public string GetListenerMsg()
    {
        var text = new StringBuilder();
        foreach (var listener in listeners) text.Append(listener).Append(' ');
        return text.ToString();
    }
}
