/*
 * Runs one round of the timed game inside the state machine. SetStateMachine prepares labels,
 * clock and score, and StateEnter loads the round's targets and starts play. Completed tubes then
 * arrive as events from the board and are counted in TubeCompleted. When the target is met with
 * nothing in the air, the state changes at once; otherwise the due change is left in tType until
 * the board settles and sends its transition event. StateExit builds the next batch from
 * nextLevelStacks, so that sum must be ready before the change.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// The state of play: the clock runs on real time, completed tubes are counted towards the round, and a
/// round that has enough ends (the board stops and the phase deals the next batch) once the board rests.
/// Time running out waits for tubes in the air, then ends the game.
/// </summary>
public sealed partial class GameState : RepeatState
{
    public const string TimeLabelName = "TimeLabel";
    public const string ScoreLabelName = "ScoreLabel";
    public const string HiScoreLabelName = "HiScoreLabel";
    public const string QuitTextPath = "ButtonEnd/Text";

    public static GameState? Instance;

    static GameState() => StaticStateReset.Register(() => Instance = null);

    public ScoreService? scoreService;
    public float repeatModeTime = RepeatConfig.DefaultModeTime;
    public bool timerGo;
    /// <summary>
    /// Waiting makes the board's Rest broadcast the transition event once nothing flies; Stop and
    /// Working do not.
    /// </summary>
    public TimerState tState = TimerState.Stop;
    public TransitionType tType = TransitionType.NotTransition;
    public Text? timeText, scoreText, hiScoreText;
    public int score;
    public int round;
    /// <summary>
    /// Carries over between rounds: only the met target is subtracted, so a tube completed during
    /// the wait counts for the next round.
    /// </summary>
    public int count;
    public int transitionCount;
    public int nextStacks;
    public int nextLevelStacks;
    /// <summary>
    /// Rounds finished since the last StateEnter; above 0, further batches are added to the pending
    /// one.
    /// </summary>
    public int passTime;

    public ScoreService? ScoreService => scoreService;
    public float RepeatModeTime => repeatModeTime;
    public int Score => score;
    public int Round => round;
    public int Count => count;
    public int TransitionCount => transitionCount;
    public int NextStacks => nextStacks;
    public int NextLevelStacks => nextLevelStacks;
    public int PassTime => passTime;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // The check keeps a newer instance registered if an older one is destroyed after it.
        if (Instance == this) Instance = null;
    }

    public override StateType GetStateType() => StateType.GameState;

    public override void SetStateMachine(StateMachine machine)
    {
        base.SetStateMachine(machine);
        repeatModeTime = RepeatConfig.ModeTime;
        var canvas = RepeatEffects.Canvas;
        timeText = canvas?.FindDeep(TimeLabelName)?.gameObject.GetComponent<Text>();
        scoreText = canvas?.FindDeep(ScoreLabelName)?.gameObject.GetComponent<Text>();
        hiScoreText = canvas?.FindDeep(HiScoreLabelName)?.gameObject.GetComponent<Text>();
        RefreshTime();
        if (scoreService == null)
        {
            scoreService = new ScoreService();
            scoreService.InitScore();
            scoreService.EnterAdd();
        }
        // Adding 0 leaves the score as it is but draws both labels, which needs the service
        // created above.
        AddScore(0);
        var quit = canvas?.Find(QuitTextPath)?.gameObject.GetComponent<Text>();
        if (quit != null) quit.text = LanguageSystem.Get("Quit");
    }

    public override void StateEnter()
    {
        passTime = 0;
        LogEnter();
        transitionCount = RoundSchedule.TubesToComplete(round);
        nextStacks = RoundSchedule.TubesDealt(round);
        MainRepeat.AllowPlay();
        StartClock();
        // Must follow AllowPlay and StartClock, since it takes back what they have just started.
        HoldUnderCover();
        MainRepeat.BroadCast(new BaseEvent(BoardEventNames.CheckStatesRun));
    }

    public override void StateExit(StateType next)
    {
        LogExit();
        timerGo = false;
        tState = TimerState.Stop;
        Log.Info("Time Up, end!");
        MainRepeat.StopPlay();
        // Cleared together with the timer state, so Rest finds no change due and RemoveFlyList
        // lets returning tubes take taps again.
        tType = TransitionType.NotTransition;
        if (next != StateType.PhaseState) return;
        MainRepeat.levelData = RandomLevelJson(nextLevelStacks, Stacks, 0);
        transitionCount = 0;
        nextStacks = 0;
    }

    public override void DealWithEvent(IEvent events)
    {
        switch (events.GetEventName())
        {
            case MainControllerRepeat.StackCompleteEvent:
                TubeCompleted();
                break;
            case MainControllerRepeat.TransitionEvent:
                // Both a finished round and an expired clock end up here; the time left decides
                // between a new batch and the end.
                if (repeatModeTime > 0)
                {
                    Log.Info("整理关卡");
                    stateMachine?.StateTransition(StateType.PhaseState);
                }
                else
                {
                    Log.Info("结束关卡");
                    stateMachine?.StateTransition(StateType.EndState);
                }
                break;
        }
    }

    /// <summary>A tube flew away full: it counts towards the round, and enough of them end it.</summary>
    private void TubeCompleted()
    {
        count += 1;
        Log.Info($"current count {count}");
        if (count < transitionCount) return;
        Log.Info("stack enough");
        // From here returning tubes stay closed to taps, and Rest will broadcast the transition.
        tType = TransitionType.WaitTransition;
        count -= transitionCount;
        // Has to run before nextStacks moves to the new round. If two rounds finish in one wait,
        // dealing say 2 and then 3 tubes, the first pass stores 2 and the second 3 + 2 = 5.
        nextLevelStacks = passTime <= 0 ? nextStacks : nextStacks + nextLevelStacks;
        passTime += 1;
        MainRepeat.StopPlay();
        round += 1;
        transitionCount = RoundSchedule.TubesToComplete(round);
        nextStacks = RoundSchedule.TubesDealt(round);
        // With tubes still in the air, TimerPause only stops the clock and sets Waiting; the
        // board's transition event completes the change later.
        if (MainRepeat.flyStacks.Count > 0)
        {
            Log.Info("下一关前，进行等待");
            TimerPause();
            return;
        }
        stateMachine?.StateTransition(repeatModeTime > 0 ? StateType.PhaseState : StateType.EndState);
    }

    /// <summary>
    /// A round that begins under the rank page or a dialog (opened between rounds) waits with its clock held;
    /// closing the cover gives play back.
    /// </summary>
    private void HoldUnderCover()
    {
        // The rank page stops the tubes as well as the clock, a dialog only the clock; with
        // neither, nothing is held.
        if (MainRepeat.RankPageShown) MainRepeat.StopPlay();
        else if (!Story.Dialogs.BelviaDialogCanvasController.AnyDialogOpen) return;
        OnlyTimerPause();
    }

    /// <summary>
    /// Changes only the state that Rest reads; timerGo is untouched, so the clock goes on running
    /// or stays held.
    /// </summary>
    public void SwitchState(TimerState state) => tState = state;

    public TimerState GetTimerState() => tState;

    public TransitionType GetTransitionType() => tType;

    public void SetTransitionType(TransitionType type) => tType = type;
}
