using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// Bookkeeping of running pours, completion of a filled tube with its bonuses, and the board coming to
/// rest: then a due change of round, or the end of a clock that ran out, may happen.
/// </summary>
public sealed partial class MainControllerRepeat
{
    public const string StackCompleteEvent = nameof(StateType.GameState) + "StackComplete";
    public const string TransitionEvent = nameof(StateType.GameState) + "Transition";
    public const string StackArg = "stack";
    public const float ChallengeRewardDelay = 1.4f;
    public const int PlainTubeScore = 1;
    public const int ScoreTubeScore = 10;

    public readonly List<TheStack3> flyStacks = new();
    public readonly List<TheStack3> addStacks = new();
    public int pourIn;
    public int maskCounts;

    public void InsertAddList(TheStack2 stack)
    {
        if (stack is TheStack3 tube && !addStacks.Contains(tube)) addStacks.Add(tube);
    }

    public bool ContainAddList(TheStack2 stack) => stack is TheStack3 tube && addStacks.Contains(tube);

    /// <summary>The last pour into the target has landed: it may be complete.</summary>
    public void RemoveAddList(TheStack2 stack)
    {
        if (stack is TheStack3 tube && addStacks.Contains(tube))
        {
            StackFull(tube);
            addStacks.Remove(tube);
            return;
        }
        Log.Info("AddList已经不包含" + stack.name + "了");
    }

    public void AddFlyList(TheStack2 stack)
    {
        if (stack is not TheStack3 tube) return;
        pourIn++;
        tube.refuseClick();
        flyStacks.Add(tube);
    }

    /// <summary>The source is back; it takes taps again unless a change of round is due.</summary>
    public void RemoveFlyList(TheStack2 stack)
    {
        if (stack is not TheStack3 tube) return;
        if ((GetGameState()?.GetTransitionType() ?? TransitionType.NotTransition) == TransitionType.NotTransition) tube.AllowClick();
        flyStacks.Remove(tube);
    }

    public bool ContainFlyList(TheStack2 stack) => stack is TheStack3 tube && flyStacks.Contains(tube);

    public int GetFlyStackCounts() => flyStacks.Count;

    public int GetAddStackCounts() => addStacks.Count;

    public int GetMackCount() => ++maskCounts;

    /// <summary>True when no tube in flight pours into the tube of that name.</summary>
    public bool IsBeingPour(string stackName) => flyStacks.All(stack => stack.destination != stackName);

    void IPourBoard.PourReturned(TheStack2 target) => CheckComplete(target);

    /// <summary>
    /// A full one-colour tube leaves the board, scores (10 with a score prop, else 1; a time prop adds
    /// seconds), is counted by the game state and flies away; then, once nothing is in the air, the board rests.
    /// </summary>
    public void StackFull(TheStack3 tube)
    {
        if (tube.IsFullSameColor()) Complete(tube);
        if (flyStacks.Count > 0) return;
        Log.Info("添加结束 " + tube.name);
        Rest();
    }

    /// <summary>After every pour: once nothing is in the air the board rests, and the move check runs.</summary>
    public void CheckComplete(TheStack2 tube)
    {
        if (flyStacks.Count > 0) return;
        Log.Info("CheckComplete    在飞的为0了");
        Log.Info((GetGameState()?.GetTransitionType() ?? TransitionType.NotTransition) + " state");
        Rest();
        BroadCast(new BaseEvent(BoardEventNames.CheckStatesRun));
    }

    /// <summary>
    /// The tube is banked: it leaves the board and the undo history is cleared, since undoing the pour that
    /// filled it, or any before it, would bring back sand that has flown away with it.
    /// </summary>
    private void Complete(TheStack3 tube)
    {
        tube.refuseClick();
        stacks.Remove(tube);
        ClearRecord();
        RemoveListener(tube);
        Log.Info(tube.name + " 这个试管满了");
        var completed = new BaseEvent(StackCompleteEvent).With(StackArg, tube.name);
        var game = GetGameState();
        if (LevelMode.playingLevelMode == PlayingLevelMode.Default && InGameState && game != null) PayBonus(game, tube);
        BroadCast(completed);
        tube.Leave();
        if (LevelMode.playingLevelMode == PlayingLevelMode.DailyChallengeLike) CountChallengeTube();
    }

    private static void PayBonus(GameState game, TheStack3 tube)
    {
        var at = tube.transform.position;
        if (tube.GetPropKinds() == PropKinds.ScoreAdd) game.AddScore(ScoreTubeScore, at);
        else game.AddScore(PlainTubeScore);
        if (tube.GetPropKinds() == PropKinds.TimerAdd) game.AddTime(Board.PlayingConfig.Instance.GetConfig().RepeatPropTime, at);
    }

    private void CountChallengeTube()
    {
        if (LevelMode.stackLeft == 0) return;
        LevelMode.stackLeft -= 1;
        if (LevelMode.stackLeft > 0) return;
        Timers.After(ChallengeRewardDelay, () =>
        {
            Story.Dialogs.BelviaDialogCanvasController.ShowDiamondDialogs(ChallengeRewards.Of(LevelMode.playingSpecialLevel), null);
            LevelMode.RecoverLevelMode(true);
            StopPlay();
        }, realTime: true, owner: this);
    }

    /// <summary>The board is at rest: a due change of round, or a clock waiting after time ran out, moves the game on.</summary>
    private void Rest()
    {
        var game = GetGameState();
        if (game != null && game.GetTransitionType() == TransitionType.WaitTransition)
        {
            Log.Info("游戏时间用完已经开始等待");
            BroadCast(new BaseEvent(TransitionEvent));
        }
        else if (game != null && game.GetTimerState() == TimerState.Waiting)
        {
            Log.Info("没时间了， 结束");
            BroadCast(new BaseEvent(TransitionEvent));
        }
        else Log.Info("什么也没有发生");
        Log.Info(CurrentStateType.ToString());
    }
}
