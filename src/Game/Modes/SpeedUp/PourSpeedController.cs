using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>
/// The pour speed-up: stored time at double speed (30 minutes per purchase, at most 6 hours in stock),
/// triple once the third purchase is made while it runs. It is the engine's time scale on board scenes,
/// survives launches and keeps running down while the game is closed.
/// </summary>
public sealed class PourSpeedController : Component
{
    public const int maxMinutes = 360;
    public const int addMinutesPerTime = 30;
    public const int TripleAfter = 3;

    public static PourSpeedController? instance;

    /// <summary>The local time; tests set another clock.</summary>
    public static Func<DateTime> Now = () => DateTime.Now;

    private static string _buttonContent = "";

    static PourSpeedController() => StaticStateReset.Register(() =>
    {
        instance = null;
        _buttonContent = "";
        Now = () => DateTime.Now;
    });

    /// <summary>The persistent holder, made on first use; it applies the speed on every board scene load.</summary>
    public static PourSpeedController EnsureExists()
    {
        if (instance) return instance!;
        var go = new GameObject(nameof(PourSpeedController));
        return go.AddComponent<PourSpeedController>();
    }

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        SceneLoadHousekeeping.ApplyPourSpeed = UpdateTimeScale;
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
            _buttonContent = LanguageSystem.Get("PourSpeedUp");
            Time.timeScale = 1f;
            if (ArchiveController.SpeedUpTriple) ArchiveController.SpeedUpTriple = false;
            return;
        }
        int left = RemainingSeconds;
        _buttonContent = $"{left / 3600:00}:{left % 3600 / 60:00}:{left % 60:00}";
    }

    public static int RemainingSeconds => Math.Max(0, (int)(ArchiveController.SpeedUpStopTime - Now()).TotalSeconds);

    public static bool GetSpeedUpStatus() => RemainingSeconds > 0;

    public static float GetLeftRate() => GetSpeedUpStatus() ? RemainingSeconds / (maxMinutes * 60f) : 0f;

    public static string GetButtonTextContent() => _buttonContent;

    public static void UpdateTimeScale()
    {
        if (instance == null) Log.Info("PourSpeedController 未初始化");
        if (GetSpeedUpStatus()) Time.timeScale = ArchiveController.SpeedUpTriple ? 3f : 2f;
        else
        {
            Time.timeScale = 1f;
            if (ArchiveController.SpeedUpTriple) ArchiveController.SpeedUpTriple = false;
        }
    }

    /// <summary>One purchase: 30 more minutes (never beyond 6 hours in stock); the third while running makes it triple.</summary>
    public static void AddSpeedUpTime()
    {
        ArchiveController.SpeedUpVideoTimes += 1;
        var now = Now();
        if (GetSpeedUpStatus())
        {
            int add = Math.Min(addMinutesPerTime * 60, maxMinutes * 60 - RemainingSeconds);
            ArchiveController.SpeedUpStopTime = ArchiveController.SpeedUpStopTime.AddSeconds(Math.Max(0, add));
            if (!ArchiveController.SpeedUpTriple && ArchiveController.SpeedUpVideoTimes == TripleAfter) ArchiveController.SpeedUpTriple = true;
            Time.timeScale = ArchiveController.SpeedUpTriple ? 3f : 2f;
            return;
        }
        ArchiveController.SpeedUpStopTime = now.AddMinutes(addMinutesPerTime);
        Time.timeScale = 2f;
    }
}
