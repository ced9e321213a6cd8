using System.Globalization;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>
/// The game's entry point for adverts, analytics and vibration, created in the loading scene and kept
/// across scene loads. It applies the advert rules (the switches of <see cref="ABConfig"/>, the interstitial
/// guard) and calls the bridge; the rate-us page is in GameAppSdkController.RateUs.cs.
/// </summary>
public sealed partial class GameAppSdkController : Component
{
    public const string BannerChannel = "banner_enter_game";
    public const string RewardVideoWrongEvent = "custom_reward_video_wrong";

    /// <summary>Guard period in seconds after an interstitial request.</summary>
    public float time_ = 10f;

    /// <summary>Unscaled seconds elapsed in the current guard period.</summary>
    public float timer;

    /// <summary>A guard period is running.</summary>
    public bool tick;

    /// <summary>Start-up has finished; the guard timer advances only when set.</summary>
    public bool tickAllow;

    /// <summary>The game master to create when none exists.</summary>
    public Template gameMaster = GameMaster.Template;

    /// <summary>The loading sequence this controller starts before its first frame.</summary>
    public Action? belviaLoading;

    public Dictionary<string, Area> langTable = new();

    static GameAppSdkController() => StaticStateReset.Register(() => Instance = null);

    public static GameAppSdkController? Instance { get; private set; }

    protected override void Awake()
    {
        if (!GameMaster.instance) gameMaster.Instantiate();
        PellioSystem.EnsureExists();
        PellioAppEnvironment.isOversea = true;
        PellioAppEnvironment.country = PellioAppConstant.COUNTRY_US;
        langTable = LanguageTable.Build();
    }

    protected override void Start()
    {
        if (Instance && Instance != this)
        {
            Log.Info("删除多余" + gameObject.name);
            Destroy(gameObject);
            return;
        }
        Instance = this;
        Prefs.PlayMode = nameof(PlayGameMode.Base);
        DontDestroyOnLoad(transform.root.gameObject);
        ApplyEdition();
        BoardFeedback.VibrateHook = milliseconds => GameVibrator(milliseconds);
        tickAllow = true;
        belviaLoading?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The translation table follows the SDK's edition: English overseas, Chinese otherwise.</summary>
    private static void ApplyEdition()
    {
        var area = PellioAppEnvironment.isOversea ? Area.English : Area.Chinese;
        if (ABConfig.Instance is { } config) config.isOverSea = area;
        LanguageSystem.CurrentArea = area;
    }

    protected override void Update()
    {
        if (!tickAllow || !tick) return;
        timer += Time.unscaledDeltaTime;
        if (timer < time_) return;
        tick = false;
        timer = 0;
    }

    /// <summary>
    /// A rewarded video for <paramref name="channel"/>; <paramref name="callback"/> gets (isSuccess, channel)
    /// once. With adverts hidden and rewarded videos off it gets (1, channel) at once.
    /// </summary>
    public void OnShowRewardedVideo(ShowRewardVideoCallback callback, string channel)
    {
        if (ABConfig.Instance is { } config && !config.RequestsRewardedVideos)
        {
            Log.Info("No ads Run CallBack Directly !!!");
            callback(RewardVideoAnswer.Success, channel);
            return;
        }
        var host = PellioSystem.Instance;
        if (host is null)
        {
            Log.Error($"rewarded video on {channel} cannot be shown without the host object; counted as not watched");
            callback(RewardVideoAnswer.Failure, channel);
            return;
        }
        host.GameShowRewardVideoAd(channel, (isSuccess, answeredChannel) =>
        {
            Log.Info("OnShowRewardedVideo   " + isSuccess + ":" + answeredChannel);
            if (isSuccess != RewardVideoAnswer.Success) GameLogEvent(RewardVideoWrongEvent, "");
            callback(isSuccess, answeredChannel);
        });
    }

    /// <summary>An interstitial, dropped while the guard period of an earlier request runs.</summary>
    public void OnShowInterstitialAd(string channel)
    {
        if (tick) return;
        tick = true;
        OnShowInterstitialAtOnce(channel);
    }

    /// <summary>An interstitial at the current level, paced by the host object's rules.</summary>
    public void OnShowInterstitialAtOnce(string channel)
    {
        if (ABConfig.Instance is { } config && config.adAppear != AdAppear.Show) return;
        var host = PellioSystem.Instance;
        if (host is null) return;
        var level = Prefs.Level + 1;
        if (StaticGlobal.videoMaterInterstitial)
        {
            host.GamePlayInterstitialAd(level, channel);
            StaticGlobal.RecoverVideoMaterInterstitialFlag();
        }
        else host.GamePlayInterstitialAdIgnoreRewardAd(level, channel);
    }

    public void ToggleBannerOn() => PellioSystem.Instance?.ToggleBanner(true, BannerChannel);

    public void ToggleBannerOff() => PellioSystem.Instance?.ToggleBanner(false, BannerChannel);

    public void GameLogEvent(string key, string json) => PellioAppInteraction.GameLogEvent(key, json);

    /// <summary>Level start, by 1-based level number.</summary>
    public static void EnterLevel(int level) => PellioAppInteraction.GameEnterLevel(level);

    public static void ExitLevel(int level) => PellioAppInteraction.GameExitLevel(level);

    public static void CompleteLevel(int level) => PellioAppInteraction.GameCompleteLevel(level, true, "");

    public void GameVibrator(long duration) => PellioAppInteraction.GameVibrator(duration);

    /// <summary>Shows the test text with the in-game toast.</summary>
    public void OnShowToast() => ToastController.OnShow("ffff");

    /// <summary>The value's text as a 32-bit integer; 0 (logged) when it is not one.</summary>
    public static int TransInt(object? origin)
    {
        try
        {
            return int.Parse(Convert.ToString(origin, CultureInfo.InvariantCulture) ?? "", CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Error("There is something wrong:" + e.Message);
            return 0;
        }
    }
}
