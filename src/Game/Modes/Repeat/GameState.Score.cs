using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>Score and bonus time: added at once or with a tail flying from the completed tube to its label.</summary>
public sealed partial class GameState
{
    public const float TailTime = 0.15f;
    public const float PopUpSeconds = 1f;

    public void AddScore(int n)
    {
        AddScoreValue(n);
        RefreshScore();
    }

    /// <summary>Adds at once; the score label is refreshed when the tail from <paramref name="position"/> (world) arrives.</summary>
    public void AddScore(int n, Vector3 position)
    {
        AddScoreValue(n);
        RefreshHiScore();
        FlyTail(position, scoreText, PoolNames.AddScore, "+" + n, RefreshScore);
    }

    public void AddTime(float seconds)
    {
        AddTimeValue(seconds);
        RefreshTime();
    }

    public void AddTime(float seconds, Vector3 position)
    {
        AddTimeValue(seconds);
        FlyTail(position, timeText, PoolNames.AddTime, $"+{seconds:0}s", RefreshTime);
    }

    private void AddScoreValue(int n)
    {
        score += n;
        if (LevelMode.playingLevelMode == PlayingLevelMode.Default) scoreService?.UpdateScore(score);
    }

    /// <summary>Seconds are added; in play the clock runs again, which revives a game whose time just ran out.</summary>
    private void AddTimeValue(float seconds)
    {
        repeatModeTime += seconds;
        if (stateMachine?.GetCurrentStateType() == StateType.GameState)
        {
            Log.Info($"增加时间{seconds} 并继续游戏");
            StartClock();
        }
        else Log.Info($"增加时间{seconds} 等待游戏继续");
    }

    private void RefreshScore()
    {
        if (scoreText != null) scoreText.text = $"{LanguageSystem.Get("Score")}:{score}";
        RefreshHiScore();
    }

    private void RefreshHiScore()
    {
        if (hiScoreText != null) hiScoreText.text = $"{LanguageSystem.Get("HeighScore")}:{scoreService?.GetHiScore() ?? 0}";
    }

    /// <summary>A pooled tail flies from the tube to the label; there a pooled pop-up shows the bonus for a second.</summary>
    private void FlyTail(Vector3 from, Text? label, string popUpPool, string popUpText, Action arrived)
    {
        var pools = PoolManager.Instance;
        var canvas = RepeatEffects.Canvas;
        if (pools == null || canvas == null || label == null)
        {
            arrived();
            return;
        }
        var tail = pools.Spwan(PoolNames.Tail);
        if (tail == null)
        {
            arrived();
            return;
        }
        tail.transform.SetParent(canvas, false);
        tail.transform.position = CanvasPointOf(from);
        tail.transform.MoveTo(label.transform.position, TailTime).SetUpdate(true).OnComplete(() =>
        {
            ShowPopUp(pools, popUpPool, popUpText, label);
            pools.UnSpwan(tail);
            arrived();
        });
    }

    /// <summary>The point of "Canvas 0" over a world point of the board.</summary>
    private static Vector3 CanvasPointOf(Vector3 world) =>
        Camera.main is { } camera ? new Vector3(Canvas.ScreenToCanvas(camera.WorldToScreenPoint(world)), 0) : Vector3.Zero;

    private void ShowPopUp(PoolManager pools, string pool, string text, Text label)
    {
        var popUp = pools.Spwan(pool);
        if (popUp == null) return;
        popUp.transform.SetParent(label.transform, false);
        popUp.transform.localPosition = Vector3.Zero;
        var caption = popUp.GetComponentInChildren<Text>();
        if (caption != null) caption.text = text;
        Timers.After(PopUpSeconds, () => pools.UnSpwan(popUp), realTime: true, owner: popUp);
    }
}
