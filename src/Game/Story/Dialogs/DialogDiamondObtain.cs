using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// Confirms a level reward with a burst of diamonds and the number won, then leads on: to the next level (or what the caller
/// chose) or back home. Both ways offer an interstitial, except the next level right after a watched video.
/// </summary>
public sealed class DialogDiamondObtain : BelviaDialogsBase
{
    public DiamondBurst? diamondEffect { get; set; }
    public Action? nextButtonClickCallback { get; private set; }
    public Text? textTitle { get; set; }
    public Text? textNext { get; set; }
    public Text? textHome { get; set; }
    public Text? textAmount { get; set; }

    public const string AmountOneKey = "ObtainAmountOne";
    public const string AmountManyKey = "ObtainAmountMany";

    /// <summary>"You won 1 diamond!" or "You won {0} diamonds!" for the reward just claimed.</summary>
    public static string AmountText(int amount) => amount == 1
        ? BelviaLanguageSystem.GetTranslation(AmountOneKey)
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, BelviaLanguageSystem.GetTranslation(AmountManyKey), amount);

    public void SetContent(Action? next) => nextButtonClickCallback = next;

    /// <summary>The title names what was won: a timed game ends with praise, not with a level complete.</summary>
    public static string TitleKey() =>
        SceneManager.GetActiveScene().buildIndex == (int)Scenes.GameRepeat ? "ObtainTitleTimed" : "ObtainTitle";

    protected override void OnShown()
    {
        diamondEffect?.Hide();
        DialogText.Story(textTitle, TitleKey());
        DialogText.Story(textNext, "ObtainNext");
        DialogText.Story(textHome, "ObtainHome");
        if (textAmount is not null)
        {
            int amount = DialogMultipleDiamondController.lastPaid;
            textAmount.gameObject.SetActive(amount > 0);
            textAmount.text = AmountText(amount);
        }
        AddOnOpenedCallback(Celebrate);
        base.OnShown();
    }

    public void OnNextBtnClick()
    {
        var next = nextButtonClickCallback;
        AddOnClosedCallback(() =>
        {
            if (next is not null) next();
            else ScreenFaderController.LoadingScene(Scenes.GameLevel, forceLoad: true, doFade: false);
        });
        OnClose(true, true);
        if (!DialogMultipleDiamondController.videoShown) AdsController.ShowInterstitialAd(Prefs.Level + 1, AdLog.interstitial_next_level);
    }

    public void OnBackHomeBtnClick()
    {
        AddOnClosedCallback(() =>
        {
            ScreenFaderController.LoadingScene(Scenes.Home, forceLoad: false, doFade: true);
            AdsController.ShowInterstitialAd(Prefs.Level + 1, AdLog.interstitial_back_home);
        });
        OnClose(true, true);
    }

    private void Celebrate()
    {
        diamondEffect?.Play();
        SoundController.PlayClip(AudiosName.ObtainDiamonds, true);
    }
}
