using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The home page's level label and start button. The label reads "LEVEL " and the player's level number;
/// the start button takes taps ten frames after the page starts, and is ignored while a scene change runs.
/// </summary>
public sealed class HomePageController : Component
{
    public const string LevelPrefix = "LEVEL ";
    public const int StartButtonDelayFrames = 10;

    public Text? levelNumber { get; set; }
    public Button? startBtn { get; set; }
    public Button? taskBtn { get; set; }

    protected override void Awake()
    {
        if (levelNumber is not null) levelNumber.text = LevelPrefix + (Prefs.Level + 1);
        if (startBtn is null) return;
        startBtn.interactable = false;
        startBtn.onClick.AddListener(OnStartBtnClick);
    }

    protected override void Start() => Timers.AfterFrames(StartButtonDelayFrames, EnableStart, this);

    public void OnStartBtnClick()
    {
        if (ScreenFaderController.IsChangeScene) return;
        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
    }

    private void EnableStart()
    {
        if (startBtn is not null) startBtn.interactable = true;
    }
}
