/*
 * Covers the client for the SDK-level server: which base address it picks, how it signs a call and
 * when it refuses to send. No server runs here; the signing test reads the URI the client builds,
 * and the refusal test expects a failed response. The constructor registers a deployment with a
 * distinct address and credentials for each case, so a wrong choice shows in the value. Tests then
 * set the static fields of PellioAppEnvironment before asking for an address or a client.
 */
using System.Text.Json.Nodes;
using SandSort.DevServer;
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.SdkLevel;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Services.Server;

public sealed class SdkLevelClientTests : SdkTestBase
{
    /// <summary>
    /// The order matters: register the new deployment, forget the settings read earlier, then
    /// restart the environment so it starts from the new ones.
    /// </summary>
    public SdkLevelClientTests()
    {
        Resources.Register("Deployment/deployment", new JsonObject
        {
            ["sdk"] = new JsonObject
            {
                ["baseApi"] = new JsonObject { ["debug"] = "https://d.test/", ["staging"] = "https://s.test/", ["production"] = "https://p.test/" },
                ["baseApiCn"] = new JsonObject { ["debug"] = "https://d.cn.test/", ["staging"] = "https://s.cn.test/", ["production"] = "https://p.cn.test/" },
                ["basicAuthDebug"] = new JsonObject { ["username"] = "debug_user", ["password"] = "debug_pw" },
                ["basicAuthProduction"] = new JsonObject { ["username"] = "ProdUser", ["password"] = "ProdPw" },
            },
        }.ToJsonString());
        DeploymentSettings.Forget();
        PellioAppEnvironment.Restart();
    }

    /// <summary>
    /// Only the country cn selects the second set of addresses; "in" uses the same one as "us". An
    /// environment without an entry of its own, such as qa, falls back to the debug address.
    /// </summary>
    [Theory]
    [InlineData("production", "us", "https://p.test/")]
    [InlineData("production", "cn", "https://p.cn.test/")]
    [InlineData("staging", "in", "https://s.test/")]
    [InlineData("debug", "cn", "https://d.cn.test/")]
    [InlineData("qa", "us", "https://d.test/")]
    public void The_sdk_server_follows_the_environment_and_the_country(string environment, string country, string expected)
    {
        (PellioAppEnvironment.environment, PellioAppEnvironment.country) = (environment, country);

        Assert.Equal(expected, PellioAppApi.BaseUrl());
    }

    /// <summary>
    /// The rows cover both ways of signing: with a digest of the credentials, as before a token is
    /// in use, and with the key that belongs to the token.
    /// </summary>
    [Theory]
    [InlineData(true, "debug", "debug_user", "debug_pw")]
    [InlineData(false, "production", "ProdUser", "ProdPw")]
    public void A_call_is_signed_and_carries_its_fields_then_its_parameters_in_the_query(bool digest, string environment, string user, string password)
    {
        (PellioAppEnvironment.environment, PellioAppEnvironment.country) = (environment, "us");
        (PellioAppEnvironment.token, PellioAppEnvironment.macKey) = ("sdk-token", "sdk-key");

        var client = PellioAppApi.CreateClient(digest, ("progress_index", 12L));
        // The request is a POST, yet its fields are expected in the query; building the URI is
        // enough to see them.
        var query = QueryFields.Parse(client.BuildUri(new ApiRequest("rewards", HttpMethod.Post)).Query);

        Assert.Equal(["token", "timestamp", "random_str", "mac", "device_id", "shumei_device_id", "app_channel", "app_version", "device_country",
            "progress_index"], query.Select(f => f.Key));
        string Field(string name) => query.First(f => f.Key == name).Value;
        Assert.Equal(("sdk-token", "12", "us"), (Field("token"), Field("progress_index"), Field("device_country")));
        // With digest the key is the SHA-1 of user and password joined without a separator, such
        // as debug_userdebug_pw; otherwise it is the mac key.
        var key = digest ? WireFormat.Sha1(user + password) : "sdk-key";
        // With digest the token stays in the query but is left out of the signed text, which then
        // begins at timestamp.
        var prefix = digest ? "" : "token=sdk-token";
        // The parts are joined with no & between them, and progress_index is not among them, so
        // the signature does not cover the call's own parameters.
        Assert.Equal(WireFormat.Sha1(prefix + "timestamp=" + Field("timestamp") + "random_str=" + Field("random_str") + "mac_key=" + key), Field("mac"));
        Assert.Equal(new DateTimeOffset(Clock.Now).ToUnixTimeSeconds().ToString(), Field("timestamp"));
        // Basic credentials are attached in both rows, whichever key signs the call.
        Assert.Equal(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(user + ":" + password)), client.Authorization!.Parameter);
    }

    [Fact]
    public async Task A_plain_http_sdk_server_is_refused_without_sending()
    {
        // Replaces the constructor's deployment with an http address; without Forget the https
        // settings read earlier could still be used.
        Resources.Register("Deployment/deployment", """{"sdk":{"baseApi":{"debug":"http://sdk-debug.test/api/"}}}""");
        DeploymentSettings.Forget();
        PellioAppEnvironment.country = "us";

        var response = await PellioAppApi.GetCashBalance();

        Assert.False(response.IsSuccessful);
        // A status of 0 means there was no HTTP answer, which sets this refusal apart from one
        // made by a server.
        Assert.Equal(0, response.StatusCode);
        Assert.Contains("plain http", response.ErrorMessage);
    }
}
