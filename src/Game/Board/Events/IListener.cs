namespace SandSort.Game.Board;

/// <summary>Receives every event of the sources it is registered with and picks the ones it cares about by name.</summary>
public interface IListener
{
    void DealWithEvent(IEvent e);

    void SetCallBack(Action<IEvent>? callback);

    /// <summary>Informational id; dispatch never looks at it.</summary>
    string GetIdString();
}
