using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Board;

/// <summary>
/// The skip button of the ordinary mode: offered after <see cref="skipTime"/> seconds in a level or on the
/// fifth replay, it stays on that level until the level is won or skipped; a watched video moves on.
/// </summary>
public sealed partial class MainController2
{
    public const string SkipButtonName = "ButtonSkip";
    public const float SkipSlideSeconds = 0.3f;
    public static readonly Vector3 SkipEntryPosition = new(600.4f, 824.5f, 0);

    public float timer;
    public bool skipAppear;
    public float skipTime = 150f;

    /// <summary>Slides the skip button in beside the extra-tube button; in the challenges it is scaled away instead.</summary>
    public void SkipBtnShow()
    {
        var skip = CanvasChild(SkipButtonName);
        if (skip == null) return;
        if (LevelMode.playingLevelMode != PlayingLevelMode.Default)
        {
            skip.transform.localScale = Vector3.Zero;
            return;
        }
        Log.Info("-------");
        SetSkipText(skip);
        if (skip.activeSelf) return;
        skipAppear = true;
        SettingsStore.SetString(Prefs.SkipKey, Prefs.SkipYes);
        skip.transform.localPosition = SkipEntryPosition;
        skip.SetActive(true);
        var button = skip.GetComponent<Button>();
        if (button != null) button.interactable = false;
        skip.transform.LocalMoveX(AddStackButtonX(skip), SkipSlideSeconds).SetUpdate(true)
            .OnComplete(() => { if (button != null) button.interactable = true; });
    }

    /// <summary>Asks for the skip video; the next interstitial then respects the pause after a video.</summary>
    public void OnSkipped()
    {
        StaticGlobal.SetVideoMaterInterstitialFlag();
        RewardedVideo(OnSkipLogic, RewardChannels.Skip);
    }

    public void OnSkipLogic(int result, string channel)
    {
        if (result != RewardVideoAnswer.Success) return;
        LevelSdk.ExitLevel(Prefs.Level + 1);
        SkipToNextLevel();
    }

    /// <summary>Developers: on to the next level without a video.</summary>
    public void TestSkip() => SkipToNextLevel();

    /// <summary>The remembered skip button of this level shows at once, in line with the extra-tube button.</summary>
    private void ShowRememberedSkip()
    {
        if (LevelMode.playingLevelMode != PlayingLevelMode.Default) return;
        if (SettingsStore.GetString(Prefs.SkipKey, Prefs.SkipNull) != Prefs.SkipYes) return;
        var skip = CanvasChild(SkipButtonName);
        if (skip == null) return;
        skip.SetActive(true);
        SetSkipText(skip);
        skip.transform.localPosition = skip.transform.localPosition with { X = AddStackButtonX(skip) };
    }

    private void AdvanceSkipTimer()
    {
        if (LevelMode.playingLevelMode != PlayingLevelMode.Default || skipAppear) return;
        timer += Time.unscaledDeltaTime;
        if (timer < skipTime) return;
        timer = 0;
        SkipBtnShow();
    }

    private void SkipToNextLevel()
    {
        Prefs.UnlockNextLevel();
        Prefs.PlayedLevel += 1;
        Prefs.Level += 1;
        NextLevel();
    }

    private static void SetSkipText(GameObject skip)
    {
        var text = skip.transform.Find("Text")?.gameObject.GetComponent<Text>();
        if (text != null) text.text = LanguageSystem.Get("Skip");
    }

    private static float AddStackButtonX(GameObject skip) =>
        CanvasChild(AddStackButtonName)?.transform.localPosition.X ?? skip.transform.localPosition.X;
}
