/*
 * Exercises the state machine by itself, with recording probes as states and a bare event source
 * as the owner. The constructor registers four probes, and registration already logs "machine" in
 * each, so that entry comes first in the expected lists. Tests then request transitions and
 * compare the probes' logs, which show both which callbacks ran and in what order. Board events
 * take a separate path: they are broadcast from the owner's source and reach the probes as
 * listeners.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The machine's rules: no re-entry, the end state is final, an unknown type leaves no current state.</summary>
public class StateMachineTests : IDisposable
{
    /// <summary>
    /// Passes listeners on to a public source, so a test can broadcast as the board would.
    /// </summary>
    private sealed class Owner : IStateOwner
    {
        public readonly BaseSource Source = new();

        public void AddListener(IListener listener) => Source.AddListener(listener);
    }

    /// <summary>
    /// Logs callbacks as text instead of acting on them. The type is a field because AddComponent
    /// creates the probe without arguments.
    /// </summary>
    private sealed class Probe : BaseState
    {
        public StateType Type;
        public readonly List<string> Calls = new();

        public override void StateEnter() => Calls.Add("enter");

        public override void StateExit(StateType next) => Calls.Add("exit " + next);

        public override StateType GetStateType() => Type;

        public override void SetStateMachine(StateMachine machine) => Calls.Add("machine");

        public override void DealWithEvent(IEvent events) => Calls.Add("event " + events.GetEventName());
    }

    private readonly Owner _owner = new();
    private readonly StateMachine _machine;
    private readonly Dictionary<StateType, Probe> _states = new();

    public StateMachineTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        _machine = new StateMachine(_owner);
        foreach (var type in new[] { StateType.StartState, StateType.GameState, StateType.PhaseState, StateType.EndState })
        {
            var probe = new GameObject(type.ToString()).AddComponent<Probe>();
            // Given before registration; until then the probe would report the enum's default
            // value.
            probe.Type = type;
            _states[type] = probe;
            _machine.AddStates(probe);
        }
    }

    [Fact]
    public void Registered_states_are_told_their_machine_and_hear_every_board_event_current_or_not()
    {
        _machine.StateTransition(StateType.StartState);
        _owner.Source.BroadCastEvent(new BaseEvent("Ping"));
        // The start state is current here, yet all four probes must have heard the event:
        // listening does not depend on being current.
        Assert.All(_states.Values, probe => Assert.Contains("event Ping", probe.Calls));
        Assert.All(_states.Values, probe => Assert.Equal("machine", probe.Calls[0]));
        Assert.Equal(4, _machine.States.Count);
    }

    [Fact]
    public void A_transition_exits_the_current_state_with_the_next_type_and_enters_the_next()
    {
        _machine.StateTransition(StateType.StartState);
        _machine.StateTransition(StateType.GameState);
        // "machine" comes from registration, "enter" from the first request and "exit GameState"
        // from the second, which hands the outgoing state the type that follows it.
        Assert.Equal(["machine", "enter", "exit GameState"], _states[StateType.StartState].Calls.Where(c => !c.StartsWith("event")));
        Assert.Equal(["machine", "enter"], _states[StateType.GameState].Calls);
        Assert.Equal(StateType.GameState, _machine.GetCurrentStateType());
    }

    [Fact]
    public void Requesting_the_current_state_again_neither_exits_nor_enters_it()
    {
        _machine.StateTransition(StateType.GameState);
        _machine.StateTransition(StateType.GameState);
        // A re-entry would have added "exit GameState" and a second "enter" to this list.
        Assert.Equal(["machine", "enter"], _states[StateType.GameState].Calls);
    }

    /// <summary>
    /// The end state gets no exit call and the requested state no enter call, so a late request
    /// cannot restart play after the end.
    /// </summary>
    [Theory]
    [InlineData(StateType.StartState)]
    [InlineData(StateType.GameState)]
    [InlineData(StateType.PhaseState)]
    public void Once_the_end_state_is_entered_every_request_is_ignored(StateType request)
    {
        _machine.StateTransition(StateType.EndState);
        _machine.StateTransition(request);
        Assert.Equal(StateType.EndState, _machine.GetCurrentStateType());
        Assert.Equal(["machine", "enter"], _states[StateType.EndState].Calls);
        Assert.Equal(["machine"], _states[request].Calls);
    }

    /// <summary>
    /// NONE is what the machine reports before its first transition too. Requesting it still runs
    /// the exit of the state that was current, with NONE as the next type, and then leaves
    /// CurrentState null.
    /// </summary>
    [Fact]
    public void A_type_no_state_has_clears_the_current_state_and_reports_none()
    {
        Assert.Equal(StateType.NONE, _machine.GetCurrentStateType());
        _machine.StateTransition(StateType.GameState);
        _machine.StateTransition(StateType.NONE);
        Assert.Equal(StateType.NONE, _machine.GetCurrentStateType());
        Assert.Null(_machine.CurrentState);
        Assert.Contains("exit NONE", _states[StateType.GameState].Calls);
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
    }
}
