using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>
/// The build's advert and edition switches, set on the scene object. The first one becomes
/// <see cref="Instance"/> and survives scene loads. With the desktop's adverts off it behaves as
/// "adverts hidden, rewarded videos off", so rewards are granted without a video.
/// </summary>
public sealed class ABConfig : Component
{
    public const string ReplayCountsKey = "ReplayClick";

    public bool netEarn;
    public int noInterstitialLevels;
    public bool showBanner = true;
    public bool rewardVideo = true;

    /// <summary>Turns the engine's log output on when the component is created, off otherwise.</summary>
    public bool isDebug;

    public RetryType rType = RetryType.ByDuration;
    public int PerTimes = 3;
    public int PerLevel = 2;
    public int PerNextLevel = 2;
    public GameMode modeConfig = GameMode.Expert;
    public AdAppear adAppear = AdAppear.Show;
    public Area isOverSea = Area.English;
    public OverSeatype overSeatype;

    static ABConfig() => StaticStateReset.Register(() => Instance = null);

    public static ABConfig? Instance { get; private set; }

    /// <summary>Replays counted by the level controller, stored under "ReplayClick".</summary>
    public static int ReplayCounts
    {
        get => SettingsStore.GetInt(ReplayCountsKey, 0);
        set => SettingsStore.SetInt(ReplayCountsKey, value);
    }

    /// <summary>Whether rewarded videos are requested: adverts shown or the video switch on.</summary>
    public bool RequestsRewardedVideos => adAppear == AdAppear.Show || rewardVideo;

    protected override void Awake()
    {
        overSeatype = OverSeatype.OverSea;
        if (Instance)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        ReplayCounts = 0;
        DontDestroyOnLoad(transform.root.gameObject);
        Log.ConsoleEnabled = isDebug;
        if (DesktopAdSettings.AdvertsOff) TurnAdvertsOff();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void TurnAdvertsOff()
    {
        adAppear = AdAppear.Hide;
        rewardVideo = false;
        Log.Info("ABConfig: simulated adverts are off; rewards are granted without a video");
    }
}
