using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>
/// The pour speed-up: time bought with rewarded videos (30 minutes each, at most 6 hours in stock) during
/// which the board runs at double speed, or triple once three purchases were made while it ran. The end
/// is stored, so the speed-up survives launches and runs down while the game is closed. The holder lives
/// on a persistent object; every board scene load reapplies the speed and every frame it keeps the board
/// button's text and drops back to normal speed when the time is up.
/// </summary>
public sealed class PourSpeedController : Component
{
    public const int maxMinutes = 360;
    public const int addMinutesPerTime = 30;
    public const float DoubleSpeed = 2f;
    public const float TripleSpeed = 3f;
    public const string IdleTextKey = "PourSpeedUp";

    static PourSpeedController() => StaticStateReset.Register(() =>
    {
        instance = null;
        _buttonContent = "";
    });

    public static PourSpeedController? instance { get; private set; }

    private static string _buttonContent = "";

    /// <summary>The holder, made on a persistent object when there is none yet.</summary>
    public static PourSpeedController EnsureExists() =>
        instance is { IsDestroyed: false } live ? live : new GameObject(nameof(PourSpeedController)).AddComponent<PourSpeedController>();

    /// <summary>What the scene housekeeping runs on every board scene load.</summary>
    public static void ApplyOnBoardLoad()
    {
        EnsureExists();
        UpdateTimeScale();
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        UpdateTimeScale();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!GetSpeedUpStatus())
        {
            _buttonContent = LanguageSystem.Get(IdleTextKey);
            Time.timeScale = 1f;
            DropTriple();
            return;
        }
        _buttonContent = Clock(SpeedUpClock.RemainingSeconds());
    }

    /// <summary>Double or triple speed while the speed-up runs, normal speed (and no triple) otherwise.</summary>
    public static void UpdateTimeScale()
    {
        if (instance is null) Log.Info("PourSpeedController 未初始化");
        if (GetSpeedUpStatus()) Time.timeScale = ArchiveController.SpeedUpTriple ? TripleSpeed : DoubleSpeed;
        else
        {
            Time.timeScale = 1f;
            DropTriple();
        }
    }

    /// <summary>Clears the stored triple flag, writing the store only when it was set (this runs every frame).</summary>
    private static void DropTriple()
    {
        if (ArchiveController.SpeedUpTriple) ArchiveController.SpeedUpTriple = false;
    }

    public static bool GetSpeedUpStatus() => SpeedUpClock.RemainingSeconds() > 0;

    /// <summary>The share of the six-hour stock left, 0 to 1.</summary>
    public static float GetLeftRate() =>
        GetSpeedUpStatus() ? SpeedUpClock.RemainingSeconds() / (maxMinutes * 60f) : 0f;

    /// <summary>The board button's text: the time left as hh:mm:ss, or the offer's name when none is left.</summary>
    public static string GetButtonTextContent() => _buttonContent.Length > 0 ? _buttonContent :
        GetSpeedUpStatus() ? Clock(SpeedUpClock.RemainingSeconds()) : LanguageSystem.Get(IdleTextKey);

    /// <summary>One purchase: 30 minutes more (never beyond six hours in stock); the third while running goes triple.</summary>
    public static void AddSpeedUpTime()
    {
        ArchiveController.SpeedUpVideoTimes += 1;
        if (!GetSpeedUpStatus())
        {
            SpeedUpClock.StopTime = SpeedUpClock.Now().AddMinutes(addMinutesPerTime);
            Time.timeScale = DoubleSpeed;
            return;
        }
        var remaining = SpeedUpClock.RemainingSeconds();
        var added = Math.Min(addMinutesPerTime * 60, maxMinutes * 60 - remaining);
        SpeedUpClock.StopTime = SpeedUpClock.StopTime.AddSeconds(added);
        if (!ArchiveController.SpeedUpTriple && ArchiveController.SpeedUpVideoTimes == ArchiveController.SpeedUpVideoCycle)
            ArchiveController.SpeedUpTriple = true;
        Time.timeScale = ArchiveController.SpeedUpTriple ? TripleSpeed : DoubleSpeed;
    }

    /// <summary>Hours, minutes and seconds, two digits each, joined by ":".</summary>
    public static string Clock(int seconds) => $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}";
}
