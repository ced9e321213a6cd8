using SandSort.Game.Board;

namespace SandSort.Game.Modes.States;

/// <summary>What the machine needs of the controller that owns it: an event source its states listen to.</summary>
public interface IStateOwner
{
    void AddListener(IListener listener);
}
