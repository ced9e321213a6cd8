using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Services.Server.Client;

/// <summary>
/// The game-server client. Every call makes a fresh client on this build's base address, signs it with a time
/// stamp, a random string and a signing key (the credentials' digest, or the login's key), sends one request and
/// hands the answer back unchanged after reporting a failure through <see cref="PellioSystem.RequestErrorCallback"/>.
/// The endpoints are in PellioApi.Account.cs and PellioApi.Social.cs.
/// </summary>
public static partial class PellioApi
{
    public enum PellioApiType
    {
        PELLIO = 0,
        TAVRIX = 1,
    }

    /// <summary>The login token of the last device login; empty until one is known.</summary>
    public static string TOKEN = "";

    /// <summary>The signing key delivered with <see cref="TOKEN"/>; never sent, only used to sign.</summary>
    public static string MAC_KEY = "";

    static PellioApi() => StaticStateReset.Register(() =>
    {
        TOKEN = "";
        MAC_KEY = "";
    });

    public static DeploymentSettings.CredentialPair BASIC_AUTH_DEBUG => DeploymentSettings.Current.sdk.basicAuthDebug;
    public static DeploymentSettings.CredentialPair BASIC_AUTH_PRODUCTION => DeploymentSettings.Current.sdk.basicAuthProduction;
    public static DeploymentSettings.CredentialPair BASIC_AUTH => BuildKind.IsDebug ? BASIC_AUTH_DEBUG : BASIC_AUTH_PRODUCTION;

    /// <summary>"android" on an Android device, "ios" everywhere else.</summary>
    public static string Platform => OperatingSystem.IsAndroid() ? "android" : "ios";

    /// <summary>This build's base address for the host object's server family; the environment's override replaces it.</summary>
    public static string CreateBaseUrl()
    {
        var family = (PellioSystem.Instance?.apiType ?? PellioApiType.PELLIO) == PellioApiType.TAVRIX
            ? DeploymentSettings.Current.server.tavrix
            : DeploymentSettings.Current.server.pellio;
        return ServerOverrides.ServerUrl ?? (BuildKind.IsDebug ? family.debug : family.production);
    }

    /// <summary>True when a base address is configured at all (the game then logs in in the background).</summary>
    public static bool IsConfigured => !string.IsNullOrWhiteSpace(CreateBaseUrl());

    public static ApiClient CreateClient(bool useBasicAuth)
    {
        var client = new ApiClient(AddressPolicy.Check(CreateBaseUrl(), BuildKind.IsDebug, out var refusal), refusal);
        var timestamp = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var randomStr = Guid.NewGuid().ToString();
        string macKey, prefix;
        if (useBasicAuth)
        {
            var pair = BASIC_AUTH;
            client.Authorization = new AuthenticationHeaderValue("Basic",
                Convert.ToBase64String(Encoding.UTF8.GetBytes(pair.username + ":" + pair.password)));
            macKey = (pair.username + pair.password).Sha1().ToLowerInvariant();
            prefix = "";
        }
        else
        {
            if (TOKEN.Length == 0 || MAC_KEY.Length == 0)
                InitializeTokenAndMacKey(SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo));
            macKey = MAC_KEY;
            prefix = "token=" + TOKEN;
            client.AddDefaultQueryParameter("token", TOKEN);
        }
        var mac = Signature(prefix, timestamp, randomStr, macKey);
        client.AddDefaultQueryParameter("timestamp", timestamp);
        client.AddDefaultQueryParameter("random_str", randomStr);
        client.AddDefaultQueryParameter("device_id", DeviceUtils.DeviceId());
        client.AddDefaultQueryParameter("mac", mac);
        client.AddDefaultQueryParameter("app_channel", PellioSystem.Instance?.appChannel ?? DeploymentSettings.Current.sdk.appChannel);
        client.AddDefaultQueryParameter("app_tavrix", PellioSystem.Instance?.appTavrix ?? "");
        client.AddDefaultQueryParameter("app_version", ApplicationInfo.version);
        client.AddDefaultQueryParameter("platform", Platform);
        return client;
    }

    /// <summary>Lower-case SHA-1 of prefix + "timestamp=" + t + "random_str=" + r + "mac_key=" + key, run together.</summary>
    public static string Signature(string prefix, string timestamp, string randomStr, string macKey) =>
        (prefix + "timestamp=" + timestamp + "random_str=" + randomStr + "mac_key=" + macKey).Sha1().ToLowerInvariant();

    public static ApiRequest CreateRequest(string uri, HttpMethod httpMethod, IReadOnlyList<KeyValuePair<string, object?>>? parameters = null,
        bool answerCarriesKeys = false)
    {
        var request = new ApiRequest(uri, httpMethod) { AnswerCarriesKeys = answerCarriesKeys };
        if (parameters is null) return request;
        foreach (var (key, value) in parameters)
        {
            var shown = ApiRequest.SecretParameters.Contains(key) ? SecretText.Mask : ApiRequest.Text(value);
            Log.Info(string.Format("CreateRequest Add Param {0} {1}", key, shown));
            if (httpMethod != HttpMethod.Patch) request.AddParameter(key, value);
        }
        if (httpMethod == HttpMethod.Patch) request.JsonBody = JsonSerializer.Serialize(parameters.ToDictionary(p => p.Key, p => p.Value));
        return request;
    }

    public static ApiRequest CreatePostJsonRequest(string uri, string jsonString) => new(uri, HttpMethod.Post) { JsonBody = jsonString };

    public static Task<ServerResponse> SendRequest(string uri, HttpMethod httpMethod, IReadOnlyList<KeyValuePair<string, object?>>? parameters,
        bool useBasicAuth) =>
        SendRequest(CreateRequest(uri, httpMethod, parameters), useBasicAuth);

    /// <summary>Signs and sends; a missing login record makes the task fail before anything is sent.</summary>
    public static Task<ServerResponse> SendRequest(ApiRequest request, bool useBasicAuth)
    {
        ApiClient client;
        try
        {
            client = CreateClient(useBasicAuth);
        }
        catch (JsonException e)
        {
            return Task.FromException<ServerResponse>(e);
        }
        return ApiResponse.ResponsePostProcessing(client.ExecuteAsync(request));
    }

    public static Task<ServerResponse> SendPostJsonRequest(string uri, string jsonString) =>
        SendRequest(CreatePostJsonRequest(uri, jsonString), useBasicAuth: false);

    /// <summary>Takes the token and signing key from a login answer.</summary>
    /// <exception cref="JsonException">The text is not a JSON object (for example, empty).</exception>
    public static void InitializeTokenAndMacKey(string deviceInfo)
    {
        var root = JsonNode.Parse(deviceInfo) as JsonObject ?? throw new JsonException("the login record is not a JSON object");
        TOKEN = TextOf(root["token"]);
        MAC_KEY = TextOf(root["mac_key"]);
    }

    /// <summary>Forgets the login and the device identifier.</summary>
    public static void Reset()
    {
        SettingsStore.DeleteKey(PreferenceKey.DeviceLoginUserInfo);
        SettingsStore.DeleteKey(PreferenceKey.DeviceUniqueId);
        TOKEN = "";
        MAC_KEY = "";
    }

    private static string TextOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
}
