/*
 * Runs the timed game's entry button, from its label and colours to the tap that loads the mode.
 * EnsureStarted captures the resting position and tint once, and slides and colours are later
 * derived from them. UpdateRepeatBtn recomputes the state from the entries used and the player's
 * level. While no free entry is left, Update calls it each frame to drive the countdown and notice
 * midnight. A tap goes through EnterRepeatMode, which enters directly or after a video.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Modes.Repeat.Entry;

/// <summary>
/// The entry button of the timed game: a few free entries a day, then each entry is paid by a rewarded
/// video while the button counts down to midnight; locked below the opening level. It can slide out of
/// the way and back.
/// </summary>
public sealed class RepeatBtnState : Component
{
    public const string TextName = "Text2";
    public const string DailyKey = "Daily";
    public const string UnlockKey = "DailyUnlockUntil";
    public const string VideoChannel = "challenge_daily";
    public const string EnterEvent = "enter_challenge_daily";
    public const float SlideSeconds = 0.3f;
    public const float SlideOffset = 286f;
    public static readonly Color LockedGrey = new(0.706f, 0.706f, 0.706f, 1f);

    public Sprite? onSprite, offSprite;
    public Button? repeatBtn;
    public Text? text1;
    public bool noPlayCount;
    public bool clickAble;
    public ScoreService? service;
    public readonly int seconds = 86400;
    public int remain, last_remain;
    public int remain_hour, remain_min, remain_second;
    public Vector3 originPos;
    public bool doUpdate = true;

    private bool _started;
    private Color _openTint = Color.White;

    protected override void Start() => EnsureStarted();

    /// <summary>
    /// Reached from Start and from a tap, so the flag keeps the click listener from being added
    /// twice. Position and tint must be read before UpdateRepeatBtn, which may slide the button or
    /// grey it.
    /// </summary>
    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        repeatBtn = GetComponent<Button>();
        text1 = transform.Find(TextName)?.gameObject.GetComponent<Text>();
        originPos = transform.localPosition;
        _openTint = GetComponent<Image>()?.color ?? Color.White;
        service = new ScoreService();
        service.InitScore();
        repeatBtn?.onClick.AddListener(EnterRepeatMode);
        UpdateRepeatBtn();
    }

    protected override void Update()
    {
        if (!doUpdate || !noPlayCount) return;
        remain = SecondsToMidnight(RepeatClock.Now());
        // The remaining seconds fall through the day and jump up only when a new one begins: 1 at
        // 23:59:59, then 86400 at 00:00:00. The score service is then initialised again, and
        // UpdateRepeatBtn below rereads the free entries.
        if (remain > last_remain)
        {
            Log.Info("the day has turned: the timed game's free entries are back");
            service?.InitScore();
        }
        else
        {
            remain_hour = remain / 3600;
            remain_min = remain % 3600 / 60;
            remain_second = remain % 60;
            SetText($"{TimeStandard(remain_hour)}:{TimeStandard(remain_min)}:{TimeStandard(remain_second)}");
        }
        UpdateRepeatBtn();
        last_remain = remain;
    }

    /// <summary>Free entries left today; never below 0.</summary>
    public int FreeEntriesLeft => Math.Max(0, PlayingConfig.Instance.GetConfig().RepeatLimitCount - (service?.GetEnterTime() ?? 0));

    /// <summary>
    /// Prefs.Level counts from 0 while the opening level counts from 1, so an opening level of 10
    /// is reached at Prefs.Level 9.
    /// </summary>
    public bool IsOpenLevel => Prefs.Level + 1 >= PlayingConfig.Instance.GetConfig().RepeatModeOpenLevel;

    public void UpdateRepeatBtn()
    {
        if (FreeEntriesLeft <= 0) SetNoPlayCount(true);
        else
        {
            SetNoPlayCount(false);
            SetText(LanguageSystem.Get(DailyKey));
        }
        if (MainController2.instance != null) Domove(originPos.X, null);
        // The lock is applied last so that its text replaces the daily label or the countdown
        // written earlier.
        if (IsOpenLevel) SetClickAble(true);
        else
        {
            SetClickAble(false);
            SetText(string.Format(LanguageSystem.Get(UnlockKey), PlayingConfig.Instance.GetConfig().RepeatModeOpenLevel));
        }
    }

    public void SetNoPlayCount(bool state)
    {
        noPlayCount = state;
        if (!state) return;
        // Both values are seeded together. If last_remain kept its initial 0, the first Update
        // would take any remaining time for a new day.
        remain = SecondsToMidnight(RepeatClock.Now());
        last_remain = remain;
    }

    public void SetClickAble(bool state)
    {
        clickAble = state;
        if (repeatBtn != null) repeatBtn.interactable = state;
        var image = GetComponent<Image>();
        var sprite = state ? onSprite : offSprite;
        // Without a sprite for this state the current picture stays, and only the tint shows the
        // change.
        if (image != null && sprite != null) image.sprite = sprite;
        if (image != null) image.color = state ? _openTint : LockedGrey;
        if (text1 != null) text1.color = state ? Color.White : LockedGrey;
    }

    /// <summary>Slides to local x in 0.3 s of real time; then it takes taps when the mode is open.</summary>
    public void Domove(float x, Action? then)
    {
        transform.LocalMoveX(x, SlideSeconds).SetUpdate(true).OnComplete(() =>
        {
            if (repeatBtn != null) repeatBtn.interactable = IsOpenLevel;
            then?.Invoke();
        });
    }

    public void CartIn(bool show)
    {
        // With the free entries used up, a request to slide back in is ignored. Otherwise the
        // button is locked while it moves, and UpdateRepeatBtn restores its state on arrival.
        if (show && noPlayCount) return;
        SetClickAble(false);
        Domove(show ? originPos.X : originPos.X - SlideOffset, UpdateRepeatBtn);
    }

    public void Hide()
    {
        // Updates stop first, because UpdateRepeatBtn can start a slide back to the resting
        // position.
        doUpdate = false;
        Domove(originPos.X - SlideOffset, () => gameObject.SetActive(false));
    }

    public string CurrentState()
    {
        float x = transform.localPosition.X;
        // "OUT" is the resting place and "IN" is 286 units to its left: with a resting x of 100,
        // "IN" is -186. Anything further than 0.01 from both counts as "MOVE".
        if (MathF.Abs(x - originPos.X) < 0.01f) return "OUT";
        return MathF.Abs(x - (originPos.X - SlideOffset)) < 0.01f ? "IN" : "MOVE";
    }

    public static string TimeStandard(int n) => n < 10 ? "0" + n : n.ToString();

    /// <summary>
    /// Ranges from 86400 at midnight down to 1. For example, 22:30:15 gives 86400 - 81015 = 5385,
    /// shown as 01:29:45.
    /// </summary>
    public static int SecondsToMidnight(DateTime now) => 86400 - (now.Hour * 3600 + now.Minute * 60 + now.Second);

    /// <summary>The tap: into the timed game, free or after a watched video.</summary>
    public void EnterRepeatMode()
    {
        EnsureStarted();
        // A tap is ignored while either board still has tubes in flight.
        if ((MainController2.instance?.flyStacks.Count ?? 0) > 0 || (MainControllerRepeat.instance?.flyStacks.Count ?? 0) > 0) return;
        LevelMode.RecoverLevelMode(true);
        if (CurrentState() == "IN")
        {
            Log.Info("没出来");
            return;
        }
        if (noPlayCount)
        {
            LevelSdk.RewardedVideo((result, _) =>
            {
                // Any answer other than Success leaves the player where they are.
                if (result == RewardVideoAnswer.Success) Enter(fade: false);
            }, VideoChannel);
            return;
        }
        Enter(fade: true);
    }

    /// <summary>
    /// Play stops on the boards that exist; a level board is saved (and marked "Repeat") so that it is
    /// restored on return; then the timed game's scene loads.
    /// </summary>
    private static void Enter(bool fade)
    {
        MainController2.instance?.StopPlay();
        MainControllerRepeat.instance?.StopPlay();
        // Without a level board there is nothing to save, and the stored play mode is left as it
        // was.
        if (MainController2.instance is { } level)
        {
            Prefs.PlayMode = nameof(PlayGameMode.Repeat);
            level.SaveRecord();
        }
        ScreenFaderController.LoadingScene(Scenes.GameRepeat, false, fade);
        LevelSdk.LogEvent(EnterEvent, "");
    }

    private void SetText(string text)
    {
        if (text1 != null) text1.text = text;
    }
}
