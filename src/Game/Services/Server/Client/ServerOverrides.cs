using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Server.Client;

/// <summary>
/// Development and test overrides read from the environment: <see cref="ServerUrlVariable"/> replaces the chosen
/// base address of either game server, <see cref="WebhookUrlVariable"/> the error-report webhook. The values are never logged.
/// </summary>
public static class ServerOverrides
{
    public const string ServerUrlVariable = "SANDSORT_SERVER_URL";
    public const string WebhookUrlVariable = "SANDSORT_WEBHOOK_URL";

    private static Func<string, string?>? _lookup;

    static ServerOverrides() => StaticStateReset.Register(() => _lookup = null);

    /// <summary>Where variables are read from; the process environment unless a test set another.</summary>
    public static Func<string, string?> Lookup
    {
        get => _lookup ?? Environment.GetEnvironmentVariable;
        set => _lookup = value;
    }

    public static string? ServerUrl => NonBlank(Lookup(ServerUrlVariable));

    public static string? WebhookUrl => NonBlank(Lookup(WebhookUrlVariable));

    private static string? NonBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
