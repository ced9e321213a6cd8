using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>The level title and the captions of the limited modes: steps left and time left.</summary>
public sealed partial class MainController2
{
    public const string CanvasName = "Canvas 0";

    public Text? levelText;
    public Text? stepLimitTipText;
    public Text? timeLimitTipText;

    /// <summary>The object of that name below "Canvas 0", inactive ones included.</summary>
    public static GameObject? CanvasChild(string name) => GameObject.Find(CanvasName)?.transform.Find(name)?.gameObject;

    private void ShowLevelTitle(int levelNumber)
    {
        if (levelText != null) levelText.text = LanguageSystem.Get("LevelTitle") + " " + levelNumber;
    }

    private void HideLevelTitle() => levelText?.gameObject.SetActive(false);

    /// <summary>The steps caption shows only in the step-limit mode, the clock only in the time-limit mode.</summary>
    private void ShowLimitCaptions()
    {
        var mode = LevelMode.playingLevelMode;
        stepLimitTipText?.gameObject.SetActive(mode == PlayingLevelMode.StepLimit);
        timeLimitTipText?.gameObject.SetActive(mode == PlayingLevelMode.TimeLimit);
        _shownSteps = null;
        _shownSeconds = null;
        RefreshStepCaption();
        RefreshTimeCaption();
    }

    // What the captions show, so a caption is written again only when its text changes (the clock asks every frame, the steps after every pour).
    private (string format, int steps)? _shownSteps;
    private int? _shownSeconds;

    private void RefreshStepCaption()
    {
        if (stepLimitTipText == null) return;
        var shown = (LanguageSystem.Get("ChallengeStepLimitTip"), LevelMode.stepLeft);
        if (_shownSteps == shown) return;
        _shownSteps = shown;
        stepLimitTipText.text = string.Format(shown.Item1, shown.stepLeft);
    }

    private void RefreshTimeCaption()
    {
        if (timeLimitTipText == null) return;
        int seconds = Math.Max(0, (int)LevelMode.timeLeft);
        if (_shownSeconds == seconds) return;
        _shownSeconds = seconds;
        timeLimitTipText.text = TimeCaption.Format(LevelMode.timeLeft);
    }

    partial void OnStepsChanged() => RefreshStepCaption();
}
