using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// The host SDK as a desktop player meets it: placeholder adverts, analytics written to a file, remote
/// configuration read from a file, vibration as a camera shake, and feedback toasts for the phone-only
/// services. Posted calls run at the start of the next frame, on the game loop, and answer through
/// <see cref="NativeCallbacks"/> as the phone SDK does. Each method name maps to one fixed handler.
/// </summary>
public sealed class DesktopNativeHost : INativeHost
{
    private readonly Dictionary<string, Action<HostArgs>> _handlers;
    private readonly RemoteConfigFile _remoteConfig = new();

    public DesktopNativeHost()
    {
        Adverts = new DesktopAdverts();
        var device = new DesktopDeviceServices(Adverts);
        _handlers = new Dictionary<string, Action<HostArgs>>
        {
            [SdkMethod.ShowRewardVideoAd] = Adverts.ShowRewardedVideo,
            [SdkMethod.ShowInterstitialAd] = Adverts.ShowInterstitial,
            [SdkMethod.ToggleBanner] = Adverts.ToggleBanner,
            [SdkMethod.ToggleMrec] = Adverts.ToggleMrec,
            [SdkMethod.ToggleNativeAd] = Adverts.ToggleNative,
            [SdkMethod.Vibrator] = device.Vibrate,
            [SdkMethod.VibratorAmplitude] = device.VibratePattern,
            [SdkMethod.OpenAppRate] = device.OpenAppRate,
            [SdkMethod.ShowZendesk] = device.ShowZendesk,
            [SdkMethod.OpenNotification] = device.OpenNotification,
            [SdkMethod.AuthLogin] = device.AuthLogin,
            [SdkMethod.ReportEngineError] = DesktopDeviceServices.NoteEngineError,
        };
        foreach (var method in AnalyticsMethods) _handlers[method] = args => AnalyticsLog.Append(method, args.Values);
        foreach (var method in NotedMethods) _handlers[method] = args => DesktopDeviceServices.Note(method, args);
    }

    /// <summary>Calls that are analytics: each is appended to the analytics file.</summary>
    public static readonly IReadOnlyList<string> AnalyticsMethods =
    [
        SdkMethod.LogEvent, SdkMethod.EnterLevel, SdkMethod.ExitLevel, SdkMethod.CompleteLevel,
        SdkMethod.SetUserProperty, SdkMethod.BranchPurchaseEvent,
    ];

    private static readonly string[] NotedMethods =
    [
        SdkMethod.InitCompleted, SdkMethod.LocalNotification, SdkMethod.AuthLogout, SdkMethod.ClearNotification,
        SdkMethod.AntiAddiction, SdkMethod.AntiAddictionRest,
    ];

    public DesktopAdverts Adverts { get; }

    public void Post(string methodName, object[] args)
    {
        MainThreadContext.Instance.Post(_ => Run(methodName, args), null);
    }

    private void Run(string methodName, object[] args)
    {
        if (_handlers.TryGetValue(methodName, out var handler)) handler(new HostArgs(args));
        else Log.Warning($"desktop host has no method '{methodName}'");
    }

    public string? QueryText(string methodName, object[] args) => methodName switch
    {
        SdkMethod.ObtainRemoteConfig => _remoteConfig.Read(new HostArgs(args).Text(0)),
        SdkMethod.PushToken => "",
        _ => Unanswered(methodName),
    };

    /// <summary>No outside account is ever signed in here, and the desktop sends no notifications.</summary>
    public bool QueryFlag(string methodName, object[] args) => methodName switch
    {
        SdkMethod.CheckAuthValid or SdkMethod.NotificationState => false,
        _ => Unanswered(methodName) is not null,
    };

    public void ShowToast(string text) => ToastController.OnShow(text);

    public void OpenUrl(string url)
    {
        if (!SystemOpener.Open(url)) ToastController.OnShow("Could not open " + SchemeOf(url) + " on this computer.");
    }

    public void RefreshAlbum(string path) => Log.Info("desktop host: picture saved at " + path);

    private static string SchemeOf(string url) => url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? "the mail app" : "the page";

    private static string? Unanswered(string methodName)
    {
        Log.Warning($"desktop host cannot answer '{methodName}'");
        return null;
    }
}
