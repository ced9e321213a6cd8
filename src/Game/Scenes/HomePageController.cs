using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Guidance;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Util;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The home page's level label, start button and guidance. The label reads "LEVEL " and the player's level
/// number; the start button takes taps ten frames after the page starts, and is ignored while a scene change
/// runs. The first run points at the task button, then at the start button once the first task is done,
/// then at the task button again once the first diamonds are won.
/// </summary>
public sealed class HomePageController : Component
{
    public const string LevelPrefix = "LEVEL ";
    public const int StartButtonDelayFrames = 10;
    public const float StartGuidanceDelay = 0.3f;

    public Text? levelNumber { get; set; }
    public Button? startBtn { get; set; }
    public Button? taskBtn { get; set; }

    private bool _listensToWashFace;

    protected override void Awake()
    {
        if (levelNumber is not null) levelNumber.text = LevelPrefix + (Prefs.Level + 1);
        if (!Done(GuidanceSteps.Step_2))
        {
            Chapter1JaneController.AfterFinishWashFace += AfterFinishWashFace;
            _listensToWashFace = true;
        }
        if (startBtn is null) return;
        startBtn.interactable = false;
        startBtn.onClick.AddListener(OnStartBtnClick);
    }

    protected override void Start()
    {
        Timers.AfterFrames(StartButtonDelayFrames, EnableStart, this);
        ShowGuidance();
    }

    protected override void OnDestroy() => StopListening();

    private void ShowGuidance()
    {
        var step = HomeGuidance.NextStep();
        if (step != GuidanceSteps.None) Guide(step == GuidanceSteps.Step_3 ? startBtn : taskBtn, step);
    }

    private void AfterFinishWashFace()
    {
        StopListening();
        if (Done(GuidanceSteps.Step_3)) return;
        CustomTimer.Schedule(this, StartGuidanceDelay, () => Guide(startBtn, GuidanceSteps.Step_3));
    }

    private void StopListening()
    {
        if (!_listensToWashFace) return;
        Chapter1JaneController.AfterFinishWashFace -= AfterFinishWashFace;
        _listensToWashFace = false;
    }

    private static void Guide(Button? button, GuidanceSteps step)
    {
        if (button is not null) GuidanceCanvasController.ShowGuidance(button.gameObject, step, 1f);
    }

    private static bool Done(GuidanceSteps step) => GuidanceArchive.GetGuidanceStatus(step);

    public void OnStartBtnClick()
    {
        if (ScreenFaderController.IsChangeScene) return;
        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
        if (!Done(GuidanceSteps.Step_3)) LogAbout.LogEvent(CustomLog.custom_guide_click_level_1);
    }

    public void OnMarketBtnClick()
    {
        _ = BelviaDialogCanvasController.OpenDialogShopView();
        LogAbout.LogEvent(CustomLog.custom_shop_click);
    }

    public void OnTimeLimitChallengeClick() => _ = BelviaDialogCanvasController.OpenDialogTimeLimitChallenge();

    public void OnChallengeClick() => _ = BelviaDialogCanvasController.OpenDialogChallenge();

    private void EnableStart()
    {
        if (startBtn is not null) startBtn.interactable = true;
    }
}
