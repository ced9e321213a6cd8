using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Toast;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>
/// The speed-up offer page over the level board: how much of the six-hour stock is left, and a button that
/// buys 30 minutes more — free the first time, later for a rewarded video, with the level clock held
/// while the video plays. The page slides in from the left and out to the right in real time.
/// </summary>
public sealed class SpeedUpPageController : Component
{
    public const float SlideSeconds = 0.25f;
    public const float SlideDistance = 1080f;
    public const string VideoChannel = "speed_up";

    public static SpeedUpPageController? Instance { get; private set; }

    public RectTransform? content;
    public Image? progressBar;
    public GameObject? videoIcon;
    public Text? textTitle, textDesc, textTripleDesc, textButton;

    static SpeedUpPageController() => StaticStateReset.Register(() => Instance = null);

    /// <summary>Made active with its scene so that it is known at once; it hides itself until shown.</summary>
    protected override void Awake()
    {
        Instance = this;
        DialogText.Game(textTitle, "PourSpeedUp");
        DialogText.Game(textDesc, "PourSpeedUpDesc");
        DialogText.Game(textTripleDesc, "PourSpeedUpTripleDesc");
        DialogText.Game(textButton, "PourSpeedUpButton");
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (progressBar != null) progressBar.fillAmount = PourSpeedController.GetLeftRate();
    }

    /// <summary>Slides the page in; refused while tubes of the board are in flight.</summary>
    public void Show()
    {
        if (MainController2.instance is { } board && board.flyStacks.Count > 0) return;
        gameObject.SetActive(true);
        videoIcon?.SetActive(ArchiveController.FreeSpeedUpCost);
        StackClickableManager.StopPlay();
        if (content == null) return;
        Tweens.Kill(content);
        content.anchoredPosition = content.anchoredPosition with { X = -SlideDistance };
        content.AnchorPosX(0f, SlideSeconds).SetUpdate(true).SetTarget(content);
    }

    public void Hide()
    {
        if (content == null)
        {
            Close();
            return;
        }
        Tweens.Kill(content);
        content.AnchorPosX(SlideDistance, SlideSeconds).SetUpdate(true).SetTarget(content).OnComplete(Close);
    }

    /// <summary>The first purchase is free; later ones need a watched video, during which the level clock stands still.</summary>
    public void OnSpeedUpButtonClick()
    {
        if (!ArchiveController.FreeSpeedUpCost)
        {
            ArchiveController.FreeSpeedUpCost = true;
            RealSpeedUp();
            return;
        }
        LevelMode.isPause = true;
        LevelSdk.RewardedVideo((result, _) =>
        {
            LevelMode.isPause = false;
            if (result == RewardVideoAnswer.Success) RealSpeedUp();
        }, VideoChannel);
    }

    public void RealSpeedUp()
    {
        PourSpeedController.AddSpeedUpTime();
        Hide();
        ToastController.OnShow(LanguageSystem.Get("PourSpeedUpSuccess"));
    }

    private void Close()
    {
        gameObject.SetActive(false);
        if (!BelviaDialogCanvasController.AnyDialogOpen) StackClickableManager.AllowPlay();
    }
}
