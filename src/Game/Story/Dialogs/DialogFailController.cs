using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs.Challenges;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// A challenge level was lost (moves or time used up): try the same challenge again, or leave it and go home.
/// </summary>
public sealed class DialogFailController : BelviaDialogsBase
{
    public Text? textTitle { get; set; }
    public Text? textDesc { get; set; }
    public Text? textRetry { get; set; }
    public Text? textHome { get; set; }

    /// <summary>Starts the same challenge again without the cover fade; set by whoever opens the dialog.</summary>
    public Action? restartChallenge { get; private set; }

    public void SetContent(Action? restart) => restartChallenge = restart;

    protected override void OnShown()
    {
        DialogText.Story(textTitle, "FailTitle");
        DialogText.Story(textDesc, "FailDesc");
        DialogText.Story(textRetry, "FailRetry");
        DialogText.Story(textHome, "FailHome");
        base.OnShown();
    }

    /// <summary>A restart belongs to one opening: the next opener gives its own or gets the default.</summary>
    protected override void OnDisable() => restartChallenge = null;

    public void OnBackHomeBtnClick()
    {
        LevelMode.RecoverLevelMode(true);
        AddOnClosedCallback(() =>
        {
            ScreenFaderController.LoadingScene(Scenes.Home, forceLoad: false, doFade: true);
            AdsController.ShowInterstitialAd(Prefs.Level + 1, AdLog.interstitial_back_home);
        });
        OnClose(true, true);
    }

    public void OnRetryBtnClick()
    {
        LevelMode.RecoverLevelMode(false);
        (restartChallenge ?? RestartChallenge)();
        OnClose(true, true);
        AdsController.ShowInterstitialAd(Prefs.Level + 1, AdLog.interstitial_retry_level);
    }

    /// <summary>Without a restart from the caller: the challenge starts again, without the cover fade.</summary>
    private static void RestartChallenge() => ChallengeDialogDetailController.StartPlayChallenge(false);
}
