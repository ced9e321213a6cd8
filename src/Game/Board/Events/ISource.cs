namespace SandSort.Game.Board;

/// <summary>Sends each event to every registered listener.</summary>
public interface ISource
{
    void AddListener(IListener listener);

    void RemoveListener(IListener listener);

    void BroadCastEvent(IEvent e);
}
