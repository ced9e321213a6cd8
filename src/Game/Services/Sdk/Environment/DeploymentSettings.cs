using System.Text.Json;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Sdk.Environment;

/// <summary>
/// Settings of this deployment, read once from the content file "Deployment/deployment.json": the
/// application's identity and the SDK-level server's addresses, channels and credential pairs.
/// A missing or malformed file is logged and the built-in defaults (no addresses, no credentials) are used.
/// </summary>
public sealed class DeploymentSettings
{
    public const string ResourcePath = "Deployment/deployment";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };
    private static DeploymentSettings? _current;

    static DeploymentSettings() => StaticStateReset.Register(() => _current = null);

    public AppSection app { get; init; } = new();
    public SdkSection sdk { get; init; } = new();
    public ServerSection server { get; init; } = new();
    public DiagnosticsSection diagnostics { get; init; } = new();

    public static DeploymentSettings Current => _current ??= Load(Resources.LoadText(ResourcePath));

    /// <summary>Reads the settings again on next use (tests that change the deployment).</summary>
    internal static void Forget() => _current = null;

    /// <summary>Parses a settings text; null or bad text gives the defaults, with an error logged.</summary>
    public static DeploymentSettings Load(string? text)
    {
        if (text is null)
        {
            Log.Error($"deployment settings '{ResourcePath}' are missing; using built-in defaults");
            return new DeploymentSettings();
        }
        try
        {
            return JsonSerializer.Deserialize<DeploymentSettings>(text, Options) ?? new DeploymentSettings();
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            Log.Error($"deployment settings '{ResourcePath}' are malformed ({e.Message}); using built-in defaults");
            return new DeploymentSettings();
        }
    }

    public sealed class AppSection
    {
        public string productName { get; init; } = "SandSort";
        public string version { get; init; } = "1.0.0";
        public string supportEmail { get; init; } = "";
        public string privacyUrl { get; init; } = "";
        public string termsUrl { get; init; } = "";
    }

    public sealed class SdkSection
    {
        public string appChannel { get; init; } = "googleplay_lite_us_vantor";
        public string appChannelGooglePlayOrbel { get; init; } = "googleplay_lite_us_orbel";
        public string packageIdDrumlin { get; init; } = "";
        public string packageIdOrbel { get; init; } = "";
        public EnvironmentAddresses baseApi { get; init; } = new();
        public EnvironmentAddresses baseApiCn { get; init; } = new();
        public CredentialPair basicAuthDebug { get; init; } = new();
        public CredentialPair basicAuthProduction { get; init; } = new();
    }

    /// <summary>
    /// The game server's base addresses by server family and build kind (empty: no server, play offline),
    /// and the limits of one request. Its credential pairs are the SDK section's.
    /// </summary>
    public sealed class ServerSection
    {
        public BuildAddresses pellio { get; init; } = new();
        public BuildAddresses tavrix { get; init; } = new();
        public double timeoutSeconds { get; init; } = 10;
        public int maxAnswerBytes { get; init; } = 1 << 20;
    }

    public sealed class BuildAddresses
    {
        public string debug { get; init; } = "";
        public string production { get; init; } = "";
    }

    /// <summary>Where error reports of test builds go; the address carries the chat bot's token and is never logged.</summary>
    public sealed class DiagnosticsSection
    {
        public string webhookUrl { get; init; } = "";
    }

    public sealed class EnvironmentAddresses
    {
        public string debug { get; init; } = "";
        public string staging { get; init; } = "";
        public string production { get; init; } = "";
    }

    /// <summary>A user name and password for HTTP Basic authentication; never logged.</summary>
    public sealed class CredentialPair
    {
        public string username { get; init; } = "";
        public string password { get; init; } = "";

        public override string ToString() => "credential pair (hidden)";
    }
}
