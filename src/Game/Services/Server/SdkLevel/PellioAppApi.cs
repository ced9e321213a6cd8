using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Services.Server.SdkLevel;

/// <summary>
/// The SDK-level HTTP client. Its calls go to the SDK server of the player's environment and country, always
/// with Basic authentication, signed like the game server's but with the SDK record's token and key, and every
/// parameter in the query; answers come back unprocessed. The chat-bot message is a plain, unsigned post.
/// </summary>
public static class PellioAppApi
{
    /// <summary>The debug credential pair in the "debug" environment, the production pair in every other.</summary>
    private static (string User, string Password) Pair => PellioAppEnvironment.environment == PellioAppConstant.ENVIRONMENT_DEBUG
        ? (PellioAppConstant.BASIC_AUTH_USERNAME_DEBUG, PellioAppConstant.BASIC_AUTH_PASSWORD_DEBUG)
        : (PellioAppConstant.BASIC_AUTH_USERNAME_PRODUCTION, PellioAppConstant.BASIC_AUTH_PASSWORD_PRODUCTION);

    /// <summary>The SDK server of the environment ("production", "staging", else debug) and of the country ("cn" or not).</summary>
    public static string BaseUrl()
    {
        var china = PellioAppEnvironment.country == PellioAppConstant.COUNTRY_CN;
        return PellioAppEnvironment.environment switch
        {
            PellioAppConstant.ENVIRONMENT_PRODUCTION => china ? PellioAppConstant.BASE_API_PRODUCTION_CN : PellioAppConstant.BASE_API_PRODUCTION,
            PellioAppConstant.ENVIRONMENT_STAGING => china ? PellioAppConstant.BASE_API_STAGING_CN : PellioAppConstant.BASE_API_STAGING,
            _ => china ? PellioAppConstant.BASE_API_DEBUG_CN : PellioAppConstant.BASE_API_DEBUG,
        };
    }

    /// <summary>
    /// A signed client: the credential digest signs when <paramref name="credentialDigest"/>, the SDK record's key otherwise;
    /// the query carries token, timestamp, random_str, mac, the device and app fields, then the parameters.
    /// </summary>
    public static ApiClient CreateClient(bool credentialDigest, params (string name, object value)[] parameters)
    {
        var client = new ApiClient(AddressPolicy.Check(BaseUrl(), BuildKind.IsDebug, out var refusal), refusal);
        var pair = Pair;
        client.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(pair.User + ":" + pair.Password)));
        var timestamp = new DateTimeOffset(LocalClock.Now).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var randomStr = Guid.NewGuid().ToString();
        var macKey = credentialDigest ? (pair.User + pair.Password).Sha1().ToLowerInvariant() : PellioAppEnvironment.macKey;
        var prefix = credentialDigest ? "" : "token=" + PellioAppEnvironment.token;
        client.AddDefaultQueryParameter("token", PellioAppEnvironment.token);
        client.AddDefaultQueryParameter("timestamp", timestamp);
        client.AddDefaultQueryParameter("random_str", randomStr);
        client.AddDefaultQueryParameter("mac", PellioApi.Signature(prefix, timestamp, randomStr, macKey));
        client.AddDefaultQueryParameter("device_id", PellioAppEnvironment.deviceId);
        client.AddDefaultQueryParameter("shumei_device_id", PellioAppEnvironment.shumeiDeviceId);
        client.AddDefaultQueryParameter("app_channel", PellioAppEnvironment.appChannel);
        client.AddDefaultQueryParameter("app_version", PellioAppEnvironment.appVersion);
        client.AddDefaultQueryParameter("device_country", PellioAppEnvironment.country);
        foreach (var (name, value) in parameters) client.AddDefaultQueryParameter(name, ApiRequest.Text(value));
        return client;
    }

    public static Task<ServerResponse> loginInByDeviceId() => Send("tokens/device", HttpMethod.Post, credentialDigest: true);

    public static Task<ServerResponse> UpdateUsername(string username) =>
        Send(string.Format(CultureInfo.InvariantCulture, "users/{0}", PellioAppEnvironment.uid), HttpMethod.Patch, false, ("username", username));

    public static Task<ServerResponse> obtainCashReward(long rewardAmount) =>
        Send("ad/receive_screen_reward", HttpMethod.Post, false, ("reward_type", "cash"), ("reward_amount", rewardAmount));

    public static Task<ServerResponse> obtainNewbReward() =>
        Send("sandbox_games/" + PellioAppEnvironment.packageId + "/receive_special_newb_reward", HttpMethod.Post, false);

    public static Task<ServerResponse> obtainLevelReward(long levelId) =>
        Send("/sandbox_games/level_challenge/" + PellioAppEnvironment.packageId + "/rewards", HttpMethod.Post, false, ("progress_index", levelId));

    public static Task<ServerResponse> GetCashBalance() => Send("bonus_cash/balance", HttpMethod.Get, false);

    private static Task<ServerResponse> Send(string path, HttpMethod method, bool credentialDigest, params (string name, object value)[] parameters) =>
        CreateClient(credentialDigest, parameters).ExecuteAsync(new ApiRequest(path, method));

    /// <summary>
    /// Posts a text message to a chat-bot webhook: a plain request with none of the servers' credentials or query
    /// fields. The task never fails; a refused address or a failed post is logged without the address (it carries
    /// the bot's token) and not retried.
    /// </summary>
    public static async Task<bool> SendFeiShuMessage(string url, string content)
    {
        var address = AddressPolicy.Check(url, BuildKind.IsDebug, out var refusal);
        if (address is null)
        {
            Log.Warning("error report not sent: " + refusal);
            return false;
        }
        var body = new JsonObject { ["msg_type"] = "text", ["content"] = new JsonObject { ["text"] = content } }.ToJsonString();
        using var message = new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        using var cancel = new CancellationTokenSource(ServerTransport.Timeout);
        try
        {
            using var answer = await ServerTransport.Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (answer.IsSuccessStatusCode) return true;
            Log.Warning($"error report not accepted: status {(int)answer.StatusCode}");
            return false;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            Log.Warning("error report not sent: " + (cancel.IsCancellationRequested ? "no answer in time" : e.GetType().Name));
            return false;
        }
    }
}
