using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.SdkLevel;

namespace SandSort.Game.Services.Diagnostics;

/// <summary>
/// In a "debug" environment, forwards every error of the log to the developers' chat room through its webhook,
/// at most one message a minute; every error still gets its report line in the log. Inert elsewhere, and when no
/// webhook is configured.
/// </summary>
public sealed class ExceptionHandler : Component
{
    public const float COUNT_DOWN = 60f;
    public const string MessageFormat = "游戏：{0} 环境:{1}:{2}\n等级：{3}\n输出：{4}\n堆栈：{5}";
    private const int MaxMessageChars = 4000;
    private const int MaxStackLines = 30;

    public string GAME_NAME = "Default";

    /// <summary>Real seconds left before the next message may be sent.</summary>
    public float sendCountDown;

    [ThreadStatic] private static bool _writing;
    private readonly object _gate = new();
    private IDisposable? _subscription;

    /// <summary>The log hook of the live handler; one at most, and gone with an engine reset.</summary>
    private static IDisposable? _live;

    static ExceptionHandler() => StaticStateReset.Register(() =>
    {
        _live?.Dispose();
        _live = null;
    });

    /// <summary>The webhook: the environment's override, else the deployment's; it carries the bot's token and is never logged.</summary>
    public static string FEISHU_URL => ServerOverrides.WebhookUrl ?? DeploymentSettings.Current.diagnostics.webhookUrl;

    /// <summary>The latest messages posted (tests and tools wait on them); only the last few are kept.</summary>
    public List<Task<bool>> Sent { get; } = new();

    private const int KeptSends = 16;

    /// <summary>Creates the handler as the first scene carries it.</summary>
    public static ExceptionHandler Create() =>
        new GameObject(nameof(ExceptionHandler)).AddComponent<ExceptionHandler>();

    protected override void Awake()
    {
        if (PellioAppEnvironment.environment != PellioAppConstant.ENVIRONMENT_DEBUG || string.IsNullOrWhiteSpace(FEISHU_URL))
        {
            enabled = false;
            return;
        }
        Log.Info("ExceptionHandler enabled");
        _live?.Dispose();
        _live = _subscription = Log.AddSink(OnLog);
        DontDestroyOnLoad(transform.root.gameObject);
    }

    protected override void Update()
    {
        lock (_gate) sendCountDown -= Time.unscaledDeltaTime;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Handler(message, StackTrace(), level);
    }

    public void Handler(string logString, string stackTrace, LogLevel type)
    {
        if (PellioAppEnvironment.environment == PellioAppConstant.ENVIRONMENT_PRODUCTION)
        {
            Unsubscribe();
            return;
        }
        if (type != LogLevel.Error || _writing) return;
        var text = MessageText(logString, stackTrace, type);
        _writing = true;
        try
        {
            Log.Error(text);
        }
        finally
        {
            _writing = false;
        }
        lock (_gate)
        {
            if (sendCountDown > 0) return;
            sendCountDown = COUNT_DOWN;
        }
        var send = PellioAppApi.SendFeiShuMessage(FEISHU_URL, text);
        lock (Sent)
        {
            if (Sent.Count == KeptSends) Sent.RemoveAt(0);
            Sent.Add(send);
        }
    }

    /// <summary>The chat message: game, platform, environment, log type, message and stack, secrets masked.</summary>
    public string MessageText(string logString, string stackTrace, LogLevel type)
    {
        var platform = OperatingSystem.IsAndroid() ? "Android" : "IOS";
        var output = logString.Length > MaxMessageChars ? logString[..MaxMessageChars] + "…" : logString;
        return SecretText.Redact(string.Format(MessageFormat, GAME_NAME, platform, PellioAppEnvironment.environment, type, output, stackTrace));
    }

    private void Unsubscribe()
    {
        _subscription?.Dispose();
        if (_live == _subscription) _live = null;
        _subscription = null;
    }

    /// <summary>Where the error was logged from: the caller's frames, without the log's and this handler's own.</summary>
    private static string StackTrace() => string.Join("\n", new System.Diagnostics.StackTrace(2, false).ToString()
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(line => !line.Contains("SandSort.Engine.Log.", StringComparison.Ordinal) && !line.Contains(typeof(ExceptionHandler).FullName + ".", StringComparison.Ordinal))
        .Take(MaxStackLines));
}
