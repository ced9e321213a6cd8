/*
 * Deals the opening board on entering the state, then hands over to GameState, either at once or
 * after the countdown. StateEnter sets the add-stack preference, music and level data, then calls
 * StartGame and StopPlay before any waiting. Both routes leave through GoOn, which changes the
 * state and then hides the countdown object if the canvas has one.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The first state: deals the first board (two empty tubes), then counts down 3, 2, 1 and starts the game.</summary>
public sealed class StartState : RepeatState
{
    public const string EnterEvent = "repeat_mode_enter";
    public const string CountDownFx = "Fx_daojishi";
    public const string CountDownObject = "CountDown";
    public const float CountDownSeconds = 3.2f;
    public const int FirstEmptyTubes = 2;

    private GameObject? countDown;

    public override StateType GetStateType() => StateType.StartState;

    public override void StateEnter()
    {
        LogEnter();
        Prefs.RepeatAddStack = Prefs.RepeatAddStackAllow;
        Music.instance?.PlayMainMusic();
        MainRepeat.levelData = RandomLevelJson(RepeatConfig.InitStack, null, FirstEmptyTubes);
        MainRepeat.StartGame();
        MainRepeat.StopPlay();
        LevelSdk.LogEvent(EnterEvent, "");
        // This mode creates no effect and sets no timer, so the transition to GameState happens
        // inside StateEnter itself.
        if (LevelMode.playingLevelMode == PlayingLevelMode.DailyChallengeLike)
        {
            GoOn();
            return;
        }
        countDown = RepeatEffects.Create(CountDownFx);
        Timers.After(CountDownSeconds, () =>
        {
            if (countDown != null) Destroy(countDown);
            GoOn();
        }, realTime: true, owner: this);
    }

    public override void StateExit(StateType next) => LogExit();

    private void GoOn()
    {
        stateMachine?.StateTransition(StateType.GameState);
        RepeatEffects.Canvas?.Find(CountDownObject)?.gameObject.SetActive(false);
    }
}
