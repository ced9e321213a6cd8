/*
 * Fills its labels at each showing, then turns the answer into a plain close or a departure home.
 * Leaving reports the exit and resets the level mode at once, while the scene change and the
 * interstitial wait in a closed callback.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs;

/// <summary>Asks whether to leave the level; leaving reports the exit, ends any challenge and goes home.</summary>
public sealed class DialogQuitController : BelviaDialogsBase
{
    public Text? textTitle { get; set; }
    public Text? textDesc { get; set; }
    public Text? textYes { get; set; }
    public Text? textNo { get; set; }

    protected override void OnShown()
    {
        DialogText.Game(textTitle, "Quit");
        DialogText.Story(textDesc, "QuitDesc");
        DialogText.Game(textYes, "YesQuit");
        DialogText.Game(textNo, "NoQuit");
        base.OnShown();
    }

    public void OnYesBtnClick()
    {
        // Read once, so the exit report and the later interstitial carry the same number: a stored
        // level of 4 gives 5 in both.
        var level = Prefs.Level + 1;
        GameAppSdkController.ExitLevel(level);
        LevelMode.RecoverLevelMode(true);
        AddOnClosedCallback(() =>
        {
            ScreenFaderController.LoadingScene(Scenes.Home, forceLoad: false, doFade: true);
            AdsController.ShowInterstitialAd(level, AdLog.interstitial_back_home);
        });
        OnClose(true, true);
    }

    public void OnNoBtnClick() => OnClose(true, false);

    /// <summary>Back over the quit prompt means keep playing.</summary>
    public override bool CloseOnBack()
    {
        OnNoBtnClick();
        // True tells DialogBackButton that the press was used, so it marks the frame.
        return true;
    }
}
