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

    internal static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, TypeInfoResolver = DeploymentSettingsJson.Default };
    private static DeploymentSettings? _current;

    static DeploymentSettings() => StaticStateReset.Register(() => _current = null);

    public AppSection app { get; set; } = new();
    public SdkSection sdk { get; set; } = new();
    public ServerSection server { get; set; } = new();
    public DiagnosticsSection diagnostics { get; set; } = new();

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
        public string productName { get; set; } = "SandSort";
        public string version { get; set; } = "1.0.0";
        public string supportEmail { get; set; } = "";
        public string privacyUrl { get; set; } = "";
        public string termsUrl { get; set; } = "";
    }

    public sealed class SdkSection
    {
        public string appChannel { get; set; } = "googleplay_lite_us_vantor";
        public string appChannelGooglePlayOrbel { get; set; } = "googleplay_lite_us_orbel";
        public string packageIdDrumlin { get; set; } = "";
        public string packageIdOrbel { get; set; } = "";
        public EnvironmentAddresses baseApi { get; set; } = new();
        public EnvironmentAddresses baseApiCn { get; set; } = new();
        public CredentialPair basicAuthDebug { get; set; } = new();
        public CredentialPair basicAuthProduction { get; set; } = new();
    }

    /// <summary>
    /// The game server's base addresses by server family and build kind (empty: no server, play offline),
    /// and the limits of one request. Its credential pairs are the SDK section's.
    /// </summary>
    public sealed class ServerSection
    {
        public BuildAddresses pellio { get; set; } = new();
        public BuildAddresses tavrix { get; set; } = new();
        public double timeoutSeconds { get; set; } = 10;
        public int maxAnswerBytes { get; set; } = 1 << 20;
    }

    public sealed class BuildAddresses
    {
        public string debug { get; set; } = "";
        public string production { get; set; } = "";
    }

    /// <summary>Where error reports of test builds go; the address carries the chat bot's token and is never logged.</summary>
    public sealed class DiagnosticsSection
    {
        public string webhookUrl { get; set; } = "";
    }

    public sealed class EnvironmentAddresses
    {
        public string debug { get; set; } = "";
        public string staging { get; set; } = "";
        public string production { get; set; } = "";
    }

    /// <summary>A user name and password for HTTP Basic authentication; never logged.</summary>
    public sealed class CredentialPair
    {
        public string username { get; set; } = "";
        public string password { get; set; } = "";

        public override string ToString() => "credential pair (hidden)";
    }
}
