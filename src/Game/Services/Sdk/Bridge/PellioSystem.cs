using System.Text.Json;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Sdk.Model;
using SandSort.Game.Services.Sdk.Singleton;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>
/// The persistent host object: receives the SDK's answers as named callbacks, keeps the pending
/// rewarded-video answer and the advert time stamps, and forwards the game's error log to the SDK.
/// The advert operations are in PellioSystem.Adverts.cs.
/// </summary>
public sealed partial class PellioSystem : SingletonComponent<PellioSystem>
{
    /// <summary>Distribution channel name sent by the game-server client.</summary>
    public string appChannel = DeploymentSettings.Current.sdk.appChannel;

    /// <summary>Sibling-product marker sent by the game-server client as "app_tavrix".</summary>
    public string appTavrix = "";

    /// <summary>
    /// What the log keeps once the host object has started: errors only in a release build, as on the phone;
    /// a development build (null) keeps the log as it is.
    /// </summary>
    public LogLevel? logFilter = DefaultLogFilter;

    /// <summary>The filter a new host object starts with; tests that read the log set it to null.</summary>
    public static LogLevel? DefaultLogFilter { get; set; } = IsDebugBuild ? null : LogLevel.Error;

    public Action<string>? PushDataCallback;
    public Action<string>? UserOriginCallback;
    public Action<AuthData>? AuthLoginCallback;
    public Action? ApplicationStopCallback;
    public Action? ApplicationStartCallback;

    /// <summary>The log hook of the live host object; one at most, and gone with an engine reset.</summary>
    private static IDisposable? _errorForwarding;

    static PellioSystem()
    {
        StaticStateReset.Register(StopForwardingErrors);
        StaticStateReset.Register(RestoreLogLevel);
    }

    public const string HostObjectName = "PellioSystem";

    /// <summary>Creates the persistent host object when the loaded scenes carry none, so the SDK's answers always have a receiver.</summary>
    public static void EnsureExists()
    {
        if (SceneSearch.FindFirst<PellioSystem>() is not null) return;
        new Template(HostObjectName, go => go.AddComponent<PellioSystem>().isDontDestroy = true).Instantiate().name = HostObjectName;
    }

    private static LogLevel? _levelBeforeFilter;

    private static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        StopForwardingErrors();
        _errorForwarding = Log.AddSink(ForwardError);
        PellioAppInteraction.GameInitCompleted();
        Log.Info("PellioSystem isDebugBuild = " + IsDebugBuild);
        if (logFilter is { } level)
        {
            _levelBeforeFilter = Log.MinimumLevel;
            Log.MinimumLevel = level;
        }
        OnStartedForServer();
    }

    /// <summary>
    /// The game-server side of the host object (its server selector, the request-error callback and the handler
    /// that writes failed requests to the error log) lives with the server client, in another part of this class:
    /// it subscribes its handler here and removes it in <see cref="OnDestroyedForServer"/>.
    /// </summary>
    partial void OnStartedForServer();

    partial void OnDestroyedForServer();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (DestroyedAsDuplicate) return;
        StopForwardingErrors();
        OnDestroyedForServer();
        RestoreLogLevel();
    }

    /// <summary>The log filter lasts as long as the host object: the process-wide level returns to what it was.</summary>
    private static void RestoreLogLevel()
    {
        if (_levelBeforeFilter is { } previous) Log.MinimumLevel = previous;
        _levelBeforeFilter = null;
    }

    private static void StopForwardingErrors()
    {
        _errorForwarding?.Dispose();
        _errorForwarding = null;
    }

    /// <summary>Errors go to the SDK's error reporter; nothing else does.</summary>
    private static void ForwardError(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        PellioAppInteraction.GameReportEngineError(message, "", level);
    }

    public void NativePushData(string data)
    {
        Log.Info("NativePushData " + data);
        if (!string.IsNullOrEmpty(data)) PushDataCallback?.Invoke(data);
    }

    public void OnApplicationStart(string ignored)
    {
        Log.Info("OnApplicationStart " + ignored);
        ApplicationStartCallback?.Invoke();
    }

    public void OnApplicationStop(string ignored)
    {
        Log.Info("OnApplicationStop " + ignored);
        ApplicationStopCallback?.Invoke();
    }

    public void NativeUserOrigin(string origin)
    {
        Log.Info("NativeUserOrigin " + origin);
        UserOriginCallback?.Invoke(origin);
    }

    /// <summary>The login answer carries an access token, so only the callback's name is logged.</summary>
    public void NativeAuthLogin(string json)
    {
        Log.Info("NativeAuthLogin : ");
        AuthData data;
        try
        {
            data = SdkJson.Deserialize<AuthData>(json);
        }
        catch (JsonException e)
        {
            Log.Error("NativeAuthLogin answer could not be read: " + e.Message);
            return;
        }
        AuthLoginCallback?.Invoke(data);
    }
}
