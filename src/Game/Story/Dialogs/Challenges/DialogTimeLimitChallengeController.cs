using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat.Entry;

namespace SandSort.Game.Story.Dialogs.Challenges;

/// <summary>
/// The daily timed challenge's page: its rules, and a start button that enters the timed game by the
/// daily entry rules (free entries, then a video each; the video badge shows when the free ones are used).
/// The page closes when the timed game's scene takes over.
/// </summary>
public sealed class DialogTimeLimitChallengeController : BelviaDialogsBase
{
    public const string DailyEntryEvent = "click_challenge_daily_entry";

    public Text? textTitle { get; set; }
    public Text? textDesc { get; set; }
    public Text? textTip { get; set; }
    public Text? textScoreTip { get; set; }
    public Text? textTimeTip { get; set; }
    public Text? textStart { get; set; }
    public GameObject? videoIcon { get; set; }

    /// <summary>The timed game's entry on the start button.</summary>
    public RepeatBtnState? repeatBtnState { get; set; }

    protected override void OnShown()
    {
        DialogText.Game(textTitle, "DailyTitle");
        DialogText.Game(textDesc, "DailyDesc");
        DialogText.Game(textTip, "DailyTip");
        DialogText.Game(textScoreTip, "DailyAddScoreTip");
        DialogText.Game(textTimeTip, "DailyAddTimeTip");
        DialogText.Game(textStart, "DailyStartBtn");
        SceneManager.activeSceneChanged -= CloseWithScene;
        SceneManager.activeSceneChanged += CloseWithScene;
        LevelSdk.LogEvent(DailyEntryEvent, "");
        base.OnShown();
    }

    protected override void OnDisable() => SceneManager.activeSceneChanged -= CloseWithScene;

    protected override void Update() => videoIcon?.SetActive(repeatBtnState is { } entry && entry.FreeEntriesLeft <= 0);

    /// <summary>Into the timed game through its entry rules; the page closes as the scene changes.</summary>
    public void OnChallengeBtnClick()
    {
        if (ScreenFaderController.IsChangeScene) return;
        if (repeatBtnState is { } entry) entry.EnterRepeatMode();
        else ScreenFaderController.LoadingScene(Scenes.GameRepeat, forceLoad: false, doFade: true);
    }

    public void OnCloseBtnClick() => OnClose(true, false);

    private void CloseWithScene(Scene? previous, Scene next)
    {
        if (IsShown) OnClose(true, true);
    }
}
