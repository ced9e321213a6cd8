using SandSort.Engine;
using SandSort.Game.Common;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Board;

/// <summary>
/// The extra-tube button: each watched video adds one empty tube, up to the remote limit per level. The
/// tubes bought stay with the level (also across replays) in the ordinary mode, not in the challenges.
/// </summary>
public sealed partial class MainController2
{
    public const string AddStackButtonName = "ButtonAddStack";
    public static readonly Color DisabledGrey = new(0.3019608f, 0.3019608f, 0.3019608f);

    public Button? videoAddStack;

    /// <summary>Whether the extra tubes bought for this level are part of the board.</summary>
    public bool extraStacksCount { get; private set; }

    /// <summary>Sets the button from this level's extra-tube state; run on creation, at start and after each grant.</summary>
    public void InitVideoAddStack()
    {
        Log.Info("初始化添加试管的按钮");
        SetAddStackChild("video", true);
        SetAddStackChild("count", false);
        if (Prefs.Ads == Prefs.AdsNoClick)
        {
            ArchiveController.StackAddNum = 0;
            SetAddStackUsable(true);
            extraStacksCount = false;
            return;
        }
        if (ArchiveController.StackAddNum == 0) ArchiveController.StackAddNum = 1;
        SetAddStackUsable(ArchiveController.StackAddNum < GameServices.MaxAddStackNum());
        if (IsSpecialLevelMode) Prefs.Ads = Prefs.AdsNoClick;
        else OfferReward(RewardChannels.AddStack);
        extraStacksCount = true;
    }

    /// <summary>Also reached as <see cref="VideoAddStack"/>. Nothing while a tube is in flight or the limit is reached.</summary>
    public void AddStack()
    {
        if (flyStacks.Count > 0 || !CanBuyStack) return;
        LevelAnalytics.SendLevel(LevelAnalytics.AddStackClick, Prefs.Level + 1);
        BroadCast(new BaseEvent(BoardEventNames.AddStack));
        if (Prefs.StackState == Prefs.StackStateNone) Prefs.StackState = Prefs.StackStateAdded;
        LevelMode.isPause = true;
        RewardedVideo(addStackLogic, RewardChannels.AddStack);
    }

    public void VideoAddStack() => AddStack();

    /// <summary>The clock runs again whatever the result; only a watched video grants the tube.</summary>
    public void addStackLogic(int result, string channel)
    {
        Log.Info(result + " -- " + channel);
        LevelMode.isPause = false;
        if (result != RewardVideoAnswer.Success) return;
        Prefs.Ads = Prefs.AdsClicked;
        ArchiveController.StackAddNum += 1;
        InitVideoAddStack();
        if (!this) return;
        var before = BoardMotion.Places(stacks);
        if (AddOneStack() != null) BoardMotion.Glide(before, stacks);
    }

    /// <summary>Whether the button offers a tube: false once this level's limit is reached.</summary>
    public bool CanBuyStack { get; private set; } = true;

    private static bool IsSpecialLevelMode => LevelMode.playingLevelMode is >= PlayingLevelMode.FiveColor and <= PlayingLevelMode.TimeLimit;

    private void SetAddStackUsable(bool usable)
    {
        CanBuyStack = usable;
        var tint = usable ? Color.White : DisabledGrey;
        foreach (var part in new[] { "video", "add", "tube" })
        {
            var image = AddStackChild(part)?.GetComponent<Image>();
            if (image != null) image.color = tint;
        }
        if (videoAddStack != null) videoAddStack.interactable = usable;
    }

    private void SetAddStackChild(string part, bool active) => AddStackChild(part)?.SetActive(active);

    private GameObject? AddStackChild(string part) => videoAddStack?.transform.Find(part)?.gameObject;
}
