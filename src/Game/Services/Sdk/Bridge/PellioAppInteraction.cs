using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Desktop;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Sdk.Model;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>
/// Every call from the game into the host SDK, by method name and argument form. Posted calls return at
/// once and any answer comes back as a named callback on <see cref="PellioSystem"/>; the four queries
/// (remote configuration, push token, login validity, notification state) answer directly.
/// </summary>
public static class PellioAppInteraction
{
    private const string FeedbackPlatform = "Android";
    private static INativeHost? _host;
    private static bool initCompleted;

    static PellioAppInteraction() => StaticStateReset.Register(() =>
    {
        _host = null;
        initCompleted = false;
    });

    /// <summary>The SDK behind the bridge; the desktop host unless another was set.</summary>
    public static INativeHost Host
    {
        get => _host ??= new DesktopNativeHost();
        set => _host = value;
    }

    /// <summary>Posts a method call to the host; it returns at once.</summary>
    public static void CallNative(string methodName, params object[] args)
    {
        Log.Info("CallNative_methodName " + methodName);
        Host.Post(methodName, args);
    }

    public static void ShowRewardedVideo(string channel) =>
        CallNative(SdkMethod.ShowRewardVideoAd, new JsonObject { ["channel"] = channel }.ToJsonString());

    public static void ShowInterstitialAd(string channel) =>
        CallNative(SdkMethod.ShowInterstitialAd, new JsonObject { ["channel"] = channel }.ToJsonString());

    public static void ToggleBanner(bool status, string channel) =>
        CallNative(SdkMethod.ToggleBanner, StatusJson(status, channel).ToJsonString());

    public static void ToggleMrec(bool status, string channel) =>
        CallNative(SdkMethod.ToggleMrec, StatusJson(status, channel).ToJsonString());

    public static void ToggleNative(bool status, float position, string channel)
    {
        var json = StatusJson(status, channel);
        json["position"] = position;
        CallNative(SdkMethod.ToggleNativeAd, json.ToJsonString());
    }

    /// <summary>Tells the host the game has started; only the first call of a run is sent.</summary>
    public static void GameInitCompleted()
    {
        if (initCompleted) return;
        initCompleted = true;
        CallNative(SdkMethod.InitCompleted);
    }

    /// <summary>An analytics event; no platforms means Umeng and Firebase. <paramref name="json"/> is empty when the event has no data.</summary>
    public static void GameLogEvent(string key, string json, List<EventPlatform>? eventPlatform = null)
    {
        var platforms = eventPlatform is null || eventPlatform.Count == 0 ? EventPlatformParams.CreateNormal() : eventPlatform;
        CallNative(SdkMethod.LogEvent, key, json, PlatformNames(platforms));
    }

    /// <summary>The platforms as a JSON array of their lower-case names, in order, duplicates kept.</summary>
    public static string PlatformNames(IEnumerable<EventPlatform> platforms) =>
        JsonSerializer.Serialize(platforms.Select(p => p.ToString().ToLowerInvariant()), SdkWireJson.Default.IEnumerableString);

    public static void GameEnterLevel(int level) => CallNative(SdkMethod.EnterLevel, level);

    public static void GameExitLevel(int level) => CallNative(SdkMethod.ExitLevel, level);

    public static void GameCompleteLevel(int level, bool trackExceptUMeng, string json) =>
        CallNative(SdkMethod.CompleteLevel, level, trackExceptUMeng, json);

    public static void GameVibrator(long duration) => CallNative(SdkMethod.Vibrator, duration);

    public static void GameVibratorAmplitude(VibratorAmplitudeData data)
    {
        var json = SdkJson.Serialize(data);
        Log.Info("GameVibrator: " + json);
        CallNative(SdkMethod.VibratorAmplitude, json);
    }

    /// <summary>The remote value of <paramref name="key"/>; empty or null when unset.</summary>
    public static string? GetRemoteConfig(string key) => Host.QueryText(SdkMethod.ObtainRemoteConfig, [key]);

    public static void GameOpenAppRate() => CallNative(SdkMethod.OpenAppRate);

    public static string GamePushToken() => Host.QueryText(SdkMethod.PushToken, []) ?? "";

    public static void GameLocalNotification(string json) => CallNative(SdkMethod.LocalNotification, json);

    public static void GameAuthLogin(string authData) => CallNative(SdkMethod.AuthLogin, authData);

    public static void GameAuthLogout(string authType) => CallNative(SdkMethod.AuthLogout, authType);

    public static bool GameCheckAuthValid(string authType) => Host.QueryFlag(SdkMethod.CheckAuthValid, [authType]);

    public static bool GameNotificationState() => Host.QueryFlag(SdkMethod.NotificationState, []);

    public static void GameOpenNotification() => CallNative(SdkMethod.OpenNotification);

    public static void GameBranchPurchaseEvent(BranchPurchaseData data) =>
        CallNative(SdkMethod.BranchPurchaseEvent, SdkJson.Serialize(data));

    public static void GameClearNotification() => CallNative(SdkMethod.ClearNotification);

    public static void GameSetUserProperty(string json) => CallNative(SdkMethod.SetUserProperty, json);

    /// <exception cref="ArgumentException">No category id was given; nothing is sent.</exception>
    public static void GameOpenZendesk(long[] categoryIds, string[] tags)
    {
        if (categoryIds.Length == 0) throw new ArgumentException("categoryIds必填项，至少一个!", nameof(categoryIds));
        CallNative(SdkMethod.ShowZendesk, JsonSerializer.Serialize(categoryIds, SdkWireJson.Default.Int64Array), JsonSerializer.Serialize(tags, SdkWireJson.Default.StringArray));
    }

    public static void GameOpenZendesk(long categoryId, string[] tags) => GameOpenZendesk([categoryId], tags);

    public static void GameOpenAntiAddiction() => CallNative(SdkMethod.AntiAddiction);

    public static void GameOpenAntiAddictionRest() => CallNative(SdkMethod.AntiAddictionRest);

    public static void GameReportEngineError(string condition, string stackTrace, LogLevel type) =>
        CallNative(SdkMethod.ReportEngineError, string.Format("LogType:{0}, {1} \n {2}", type, condition, stackTrace));

    /// <summary>Reports a page view to Firebase.</summary>
    public static void GameScreenViewEvent(string screenName) =>
        GameLogEvent("screen_view",
            new JsonObject { ["screen_name"] = screenName, ["screen_class"] = "MainPage" }.ToJsonString(),
            [EventPlatform.FireBase]);

    public static void GameShowToast(string text) => Host.ShowToast(text);

    /// <summary>Opens the mail composer addressed to <paramref name="email"/> with the feedback subject.</summary>
    public static void FeedBack(string email) => Host.OpenUrl(FeedbackUrl(email));

    /// <summary>"mailto:" + email + "?subject=" + the escaped "product-Android-version-Feedbacks", blanks as %20.</summary>
    public static string FeedbackUrl(string email)
    {
        var subject = ApplicationInfo.productName + "-" + FeedbackPlatform + "-" + ApplicationInfo.version + "-Feedbacks";
        return "mailto:" + email + "?subject=" + WebUtility.UrlEncode(subject).Replace("+", "%20");
    }

    public static void GameRefreshAlbum(string path) => Host.RefreshAlbum(path);

    private static JsonObject StatusJson(bool status, string channel) => new()
    {
        ["status"] = status ? 1 : 0,
        ["channel"] = channel,
    };
}
