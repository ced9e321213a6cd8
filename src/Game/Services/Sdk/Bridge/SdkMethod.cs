/*
 * Holds the method names that PellioAppInteraction passes to the host, either through CallNative
 * or through the direct queries. The host picks the operation by this text, so a changed value no
 * longer matches what it expects, while renaming a constant changes nothing on the wire.
 */
namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>The names of the host SDK's methods, as the SDK expects them.</summary>
public static class SdkMethod
{
    public const string ShowRewardVideoAd = "gameShowRewardVideoAd";
    public const string ShowInterstitialAd = "gameShowInterstitialAd";
    public const string ToggleBanner = "gameToggleBanner";
    public const string ToggleMrec = "gameToggleMrec";
    public const string ToggleNativeAd = "gameToggleNativeAd";
    /// <summary>
    /// Sent once per run, guarded by a flag that an engine reset clears.
    /// </summary>
    public const string InitCompleted = "gameInitCompleted";
    /// <summary>
    /// Takes the key, the event JSON and a JSON array of platform names, in that order.
    /// </summary>
    public const string LogEvent = "gameLogEvent";
    public const string EnterLevel = "gameEnterLevel";
    public const string ExitLevel = "gameExitLevel";
    public const string CompleteLevel = "gameCompleteLevel";
    public const string Vibrator = "gameVibrator";
    public const string VibratorAmplitude = "gameVibratorAmplitude";
    /// <summary>
    /// Goes through QueryText because the caller needs the value at once; a posted call returns
    /// none.
    /// </summary>
    public const string ObtainRemoteConfig = "gameObtainRemoteConfig";
    public const string OpenAppRate = "gameOpenAppRate";
    public const string PushToken = "gamePushToken";
    public const string LocalNotification = "gameLocalNotification";
    public const string AuthLogin = "gameAuthLogin";
    public const string AuthLogout = "gameAuthLogout";
    public const string CheckAuthValid = "gameCheckAuthValid";
    public const string NotificationState = "gameNotificationState";
    public const string OpenNotification = "gameOpenNotification";
    public const string BranchPurchaseEvent = "gameBranchPurchaseEvent";
    public const string ClearNotification = "gameClearNotification";
    public const string SetUserProperty = "gameSetUserProperty";
    /// <summary>
    /// Both arguments travel as JSON array text, so a single id 5 is sent as [5].
    /// </summary>
    public const string ShowZendesk = "gameShowZendesk";
    public const string AntiAddiction = "gameAntiAddiction";
    public const string AntiAddictionRest = "gameAntiAddictionRest";
    public const string ReportEngineError = "gameReportEngineError";
}
