using SandSort.Engine;

namespace SandSort.Game.Modes.States;

/// <summary>
/// The machine of the timed game: registered states, at most one current. A state is never re-entered,
/// the end state is final, and a type no state has leaves the machine without a current state.
/// </summary>
public sealed class StateMachine
{
    public const string GameOverLog = "游戏结束了";

    private readonly List<BaseState> states = new();

    public StateMachine(IStateOwner owner) => Owner = owner;

    public IStateOwner Owner { get; }

    public BaseState? CurrentState { get; private set; }

    public IReadOnlyList<BaseState> States => states;

    /// <summary>Registers a state: it joins the machine and hears every board event of the owner.</summary>
    public void AddStates(BaseState state)
    {
        states.Add(state);
        state.stateMachine = this;
        state.SetOwner(Owner);
        state.SetStateMachine(this);
        Owner.AddListener(state);
    }

    public void StateTransition(StateType stateType)
    {
        if (CurrentState != null)
        {
            var type = CurrentState.GetStateType();
            if (type == stateType) return;
            if (type == StateType.EndState)
            {
                Log.Info(GameOverLog);
                return;
            }
            CurrentState.StateExit(stateType);
            CurrentState = null;
        }
        var next = states.FirstOrDefault(state => state.GetStateType() == stateType);
        if (next == null) return;
        CurrentState = next;
        next.StateEnter();
    }

    public StateType GetCurrentStateType() => CurrentState?.GetStateType() ?? StateType.NONE;
}
