using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Modes.States;

/// <summary>
/// One state of the timed game's machine: a component on a child of the controller and a listener of
/// its board events, whether it is current or not.
/// </summary>
public abstract class BaseState : Component, IListener
{
    public StateMachine? stateMachine;

    public StateMachine? StateMachine => stateMachine;

    public abstract void StateEnter();

    public abstract void StateExit(StateType next);

    public abstract StateType GetStateType();

    public abstract void SetStateMachine(StateMachine machine);

    public abstract void DealWithEvent(IEvent events);

    public void SetCallBack(Action<IEvent>? callback) => Log.Info(GetIdString());

    public string GetIdString() => GetStateType().ToString();

    /// <summary>Called once when the state joins its machine, before <see cref="SetStateMachine"/> has any state to use.</summary>
    public virtual void SetOwner(IStateOwner owner)
    {
    }

    protected void LogEnter() => Log.Info($"{GetStateType()}  Enter");

    protected void LogExit() => Log.Info($"{GetStateType()}  Exit");
}
