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
        RefreshStepCaption();
        RefreshTimeCaption();
    }

    private void RefreshStepCaption()
    {
        if (stepLimitTipText != null)
            stepLimitTipText.text = string.Format(LanguageSystem.Get("ChallengeStepLimitTip"), LevelMode.stepLeft);
    }

    private void RefreshTimeCaption()
    {
        if (timeLimitTipText != null) timeLimitTipText.text = TimeCaption.Format(LevelMode.timeLeft);
    }

    partial void OnStepsChanged() => RefreshStepCaption();
}
