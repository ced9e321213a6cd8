using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Challenges;

/// <summary>Asks whether to leave the challenge. While it shows, the level clock and the board stand still; leaving ends the challenge and goes home.</summary>
public sealed class ChallengeExitDialogController : Component
{
    public const string LeaveEvent = "leave_challenge_level";

    public const float PopSeconds = 0.2f;
    public const float PopFrom = 0.7f;

    public Text? textTitle, textDesc, textCancel, textConfirm;

    /// <summary>The card that pops up as the dialog shows.</summary>
    public Transform? card;

    protected override void Awake()
    {
        DialogText.Game(textTitle, "ChallengeExitTitle");
        DialogText.Game(textDesc, "ChallengeExitDesc");
        DialogText.Game(textCancel, "ChallengeExitButtonCancel");
        DialogText.Game(textConfirm, "ChallengeExitButtonConfirm");
    }

    public void Show()
    {
        if (ScreenFaderController.IsChangeScene) return;
        gameObject.SetActive(true);
        LevelMode.isPause = true;
        StackClickableManager.StopPlay();
        if (card == null) return;
        Tweens.Kill(card);
        card.localScale = new System.Numerics.Vector3(PopFrom, PopFrom, 1f);
        card.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(card);
    }

    public void Close()
    {
        gameObject.SetActive(false);
        LevelMode.isPause = false;
        StackClickableManager.AllowPlay();
    }

    public void Exit()
    {
        LevelSdk.LogEvent(LeaveEvent, "");
        LevelMode.RecoverLevelMode(true);
        ScreenFaderController.LoadingScene(Scenes.Home, forceLoad: false, doFade: true);
    }
}
