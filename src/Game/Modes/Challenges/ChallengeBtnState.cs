using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Challenges;

/// <summary>
/// The challenge button of the home page. Every frame it follows the lock (changed with the level): below the first unlock level it
/// is greyed, takes no taps and tells the level that opens it; otherwise it opens the challenge list.
/// </summary>
public sealed class ChallengeBtnState : Component
{
    public const string EntryEvent = "click_challenge_level_entry";
    public static readonly Color LockedGrey = new(0.706f, 0.706f, 0.706f, 1f);

    public Sprite? onSprite, offSprite;
    public Text? textTip;
    public Button? challengeBtn;
    public bool clickAble;
    public int[] unlockConfig = [];

    private Color _openTint = Color.White;
    private (int level, int[] unlocks)? _shown;

    protected override void Awake()
    {
        challengeBtn ??= GetComponent<Button>();
        _openTint = GetComponent<Image>()?.color ?? Color.White;
        unlockConfig = PlayingConfig.Instance.GetConfig().ChallengeUnlockLevels.ToArray();
        challengeBtn?.onClick.AddListener(OnChallengeBtnClick);
        UpdateBtnState();
    }

    protected override void Update() => UpdateBtnState();

    public void UpdateBtnState()
    {
        if (unlockConfig.Length == 0) return;
        // The caption is formatted again only when the level or the unlock table changed, not every frame.
        var shown = (Prefs.Level, unlockConfig);
        if (_shown == shown) return;
        _shown = shown;
        var caption = ChallengeLock.Caption(Prefs.Level, unlockConfig);
        if (textTip != null && textTip.text != caption) textTip.text = caption;
        SetClickAble(!ChallengeLock.IsLocked(Prefs.Level, unlockConfig));
    }

    public void SetClickAble(bool state)
    {
        clickAble = state;
        if (textTip != null) textTip.color = state ? Color.White : LockedGrey;
        if (challengeBtn != null) challengeBtn.interactable = state;
        var image = GetComponent<Image>();
        if (image == null) return;
        var sprite = state ? onSprite : offSprite;
        if (sprite != null) image.sprite = sprite;
        image.color = state ? _openTint : LockedGrey;
    }

    public void OnChallengeBtnClick()
    {
        if (!clickAble || ScreenFaderController.IsChangeScene) return;
        _ = BelviaDialogCanvasController.OpenDialogChallenge();
        LevelSdk.LogEvent(EntryEvent, "");
    }
}
