using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>
/// The speed-up offer: the stock shown as a bar, the first purchase free and every later one paid by a
/// rewarded video (the level clock holds while it shows). It slides in from the left and out to the right.
/// </summary>
public sealed class SpeedUpPageController : Component
{
    public const string VideoChannel = "speed_up";
    public const float SlideSeconds = 0.25f;
    public const float SlideDistance = 1080f;

    public Transform? content;
    public Image? progressBar;
    public GameObject? videoIcon;
    public Text? textTitle, textDesc, textTripleDesc, textButton;

    protected override void Awake()
    {
        if (textTitle != null) textTitle.text = LanguageSystem.Get("PourSpeedUp");
        if (textDesc != null) textDesc.text = LanguageSystem.Get("PourSpeedUpDesc");
        if (textTripleDesc != null) textTripleDesc.text = LanguageSystem.Get("PourSpeedUpTripleDesc");
        if (textButton != null) textButton.text = LanguageSystem.Get("PourSpeedUpButton");
    }

    protected override void Update()
    {
        if (progressBar != null) progressBar.fillAmount = PourSpeedController.GetLeftRate();
    }

    public void Show()
    {
        if ((MainController2.instance?.flyStacks.Count ?? 0) > 0) return;
        PourSpeedController.EnsureExists();
        gameObject.SetActive(true);
        videoIcon?.SetActive(ArchiveController.FreeSpeedUpCost);
        if (content == null) return;
        content.localPosition = content.localPosition with { X = -SlideDistance };
        content.LocalMoveX(0, SlideSeconds).SetUpdate(true);
    }

    public void Hide()
    {
        if (content == null)
        {
            gameObject.SetActive(false);
            return;
        }
        content.LocalMoveX(SlideDistance, SlideSeconds).SetUpdate(true).OnComplete(() => gameObject.SetActive(false));
    }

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
}
