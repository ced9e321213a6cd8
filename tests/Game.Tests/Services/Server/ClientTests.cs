/*
 * Checks the wire format, address rules and error reporting of the server client. The tests send
 * calls through PellioApi to a development server, then read what it recorded in Requests and
 * recompute the signature independently with WireFormat. Calls other than the login need the token
 * and key that a login leaves in PellioApi's static fields, so many tests log in first. Failures
 * are observed twice, as error objects collected by CaptureErrors and as log lines in Errors, and
 * each has to appear once.
 */
using SandSort.Engine;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Tests.Services.Server;

public sealed class ClientTests(DevServerFixture fixture) : ServerTestBase(fixture)
{
    /// <summary>
    /// The order counts: the tests compare the sent names as a sequence, not as a set.
    /// </summary>
    private static readonly string[] DefaultFields =
        ["timestamp", "random_str", "device_id", "mac", "app_channel", "app_tavrix", "app_version", "platform"];

    [Fact]
    public async Task A_basic_call_is_signed_with_the_credentials_digest_and_carries_no_token()
    {
        var response = await PellioApi.DeviceLogin();

        var sent = Assert.Single(Requests);
        Assert.True(sent.Accepted, sent.Refusal);
        Assert.False(ApiResponse.IsError(response));
        Assert.Equal(DefaultFields, WireFormat.Names(sent));
        // Before a login there is no server-issued key, so the digest of user name directly
        // followed by password serves as the signing key.
        var key = WireFormat.Sha1(DevServerFixture.User + DevServerFixture.Password);
        // The signed text joins its pairs without a separator, so timestamp T, random string R and
        // key K give "timestamp=Trandom_str=Rmac_key=K". A separator would change the digest.
        var expected = WireFormat.Sha1("timestamp=" + WireFormat.Field(sent, "timestamp") + "random_str=" + WireFormat.Field(sent, "random_str")
            + "mac_key=" + key);
        Assert.Equal(expected, WireFormat.Field(sent, "mac"));
        // The key takes part in the digest but must not travel with the request.
        Assert.DoesNotContain(key, sent.Query);
        // Format "D" is the hyphenated form of 32 hex digits without braces.
        Assert.True(Guid.TryParseExact(WireFormat.Field(sent, "random_str"), "D", out _));
        Assert.Equal("ios", WireFormat.Field(sent, "platform"));
    }

    [Fact]
    public async Task A_token_call_puts_the_token_first_and_its_own_parameters_after_the_signed_fields()
    {
        await PellioApi.DeviceLogin();

        var response = await PellioApi.FetchComments("chapter", 5, 10);

        var sent = Requests[^1];
        Assert.True(sent.Accepted, sent.Refusal);
        Assert.False(ApiResponse.IsError(response));
        // The call's own parameters follow the mac and the other default fields, and they are not
        // part of the signed text below.
        Assert.Equal(["token", .. DefaultFields, "stage", "stage_id", "count"], WireFormat.Names(sent));
        Assert.Equal(PellioApi.TOKEN, WireFormat.Field(sent, "token"));
        // With a token, the signed text starts with it and ends with the key issued at login
        // instead of the credentials digest.
        var expected = WireFormat.Sha1("token=" + PellioApi.TOKEN + "timestamp=" + WireFormat.Field(sent, "timestamp")
            + "random_str=" + WireFormat.Field(sent, "random_str") + "mac_key=" + PellioApi.MAC_KEY);
        Assert.Equal(expected, WireFormat.Field(sent, "mac"));
        Assert.DoesNotContain(PellioApi.MAC_KEY, sent.Query);
        Assert.Equal(DeviceUtils.DeviceId(), WireFormat.Field(sent, "device_id"));
    }

    /// <summary>
    /// The basic case spoils the configured password, and the token case spoils the key received at
    /// login. Both must end in the same 401 with error code 1001.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_request_signed_with_a_wrong_key_is_refused_and_reported_once(bool basic)
    {
        var errors = CaptureErrors();
        if (basic)
        {
            PellioApi.TOKEN = "";
            Redeploy(Server.BaseAddress.ToString());
            Resources.Register("Deployment/deployment", Resources.LoadText("Deployment/deployment")!.Replace(DevServerFixture.Password, "wrong_password"));
            // The settings have to be forgotten after the text is replaced, so that the next call
            // reads the wrong password.
            SandSort.Game.Services.Sdk.Environment.DeploymentSettings.Forget();
        }
        else
        {
            await PellioApi.DeviceLogin();
            // Replaced after a good login, so the token is still valid and the signature alone is
            // wrong.
            PellioApi.MAC_KEY = "0123456789abcdef";
        }

        var response = basic ? await PellioApi.DeviceLogin() : await PellioApi.FetchProps();

        Assert.True(ApiResponse.IsError(response));
        Assert.Equal(401, response.StatusCode);
        Assert.False(Requests[^1].Accepted);
        Assert.Equal(1001, Assert.Single(errors).ErrorCode);
        Assert.Single(Errors, line => line.StartsWith("Pellio Api Request Error 1001", StringComparison.Ordinal));
        // A refused login must not leave a record behind, or the next start would take it for a
        // signed-in player.
        if (basic) Assert.Equal("", SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo));
    }

    [Fact]
    public async Task Two_requests_in_the_same_second_differ_by_their_random_string()
    {
        await PellioApi.DeviceLogin();

        await Task.WhenAll(PellioApi.FetchProps(), PellioApi.FetchProps());

        // Skips the login request, leaving the two concurrent calls.
        var randoms = Requests.Skip(1).Select(r => WireFormat.Field(r, "random_str")).ToList();
        Assert.Equal(2, randoms.Distinct().Count());
        Assert.All(Requests, r => Assert.True(r.Accepted, r.Refusal));
    }

    [Theory]
    [InlineData(PellioApi.PellioApiType.PELLIO, true, "https://pellio-debug.test/")]
    [InlineData(PellioApi.PellioApiType.PELLIO, false, "https://pellio.test/")]
    [InlineData(PellioApi.PellioApiType.TAVRIX, true, "https://tavrix-debug.test/")]
    [InlineData(PellioApi.PellioApiType.TAVRIX, false, "https://tavrix.test/")]
    public void The_base_address_follows_the_server_family_and_the_build(PellioApi.PellioApiType type, bool debug, string expected)
    {
        // The four addresses are given in the order debug and release of the first family, then
        // debug and release of the second.
        Redeploy("https://pellio-debug.test/", "https://pellio.test/", "https://tavrix-debug.test/", "https://tavrix.test/");
        HostObject.apiType = type;
        BuildKind.IsDebug = debug;

        Assert.Equal(expected, PellioApi.CreateBaseUrl());
        // The credentials follow the build kind as the address does, but not the server family.
        Assert.Equal(debug ? DevServerFixture.User : "ProdUser", PellioApi.BASIC_AUTH.username);

        // The override wins over the configured address in all four cases.
        ServerOverrides.Lookup = name => name == ServerOverrides.ServerUrlVariable ? "http://127.0.0.1:9/" : null;
        Assert.Equal("http://127.0.0.1:9/", PellioApi.CreateBaseUrl());
    }

    [Theory]
    [InlineData("https://game.test/", false, true)]
    [InlineData("https://game.test/", true, true)]
    [InlineData("http://127.0.0.1:5080/", true, true)]
    [InlineData("http://localhost:5080/", true, true)]
    [InlineData("http://[::1]:5080/", true, true)]
    [InlineData("http://127.0.0.1:5080/", false, false)]
    [InlineData("http://game.test/", true, false)]
    [InlineData("ftp://127.0.0.1/", true, false)]
    [InlineData("game.test/api", true, false)]
    [InlineData("", true, false)]
    public void Plain_http_is_accepted_only_from_a_debug_build_to_a_loopback_address(string address, bool debug, bool allowed)
    {
        var uri = AddressPolicy.Check(address, debug, out var reason);

        Assert.Equal(allowed, uri is not null);
        Assert.Equal(allowed, reason.Length == 0);
        // The reason may end up in a log, so it must not repeat the address. The empty address is
        // left out because any text contains the empty string.
        if (address.Length > 0) Assert.DoesNotContain(address, reason);
    }

    [Fact]
    public async Task A_refused_address_sends_nothing_and_is_reported_once()
    {
        var errors = CaptureErrors();
        BuildKind.IsDebug = false;
        // The address goes into the release slot, since the build was just set to release; its
        // plain http is then refused even though it is loopback.
        Redeploy("", Server.BaseAddress.ToString());

        var response = await PellioApi.DeviceLogin();

        Assert.Empty(Requests);
        Assert.True(ApiResponse.IsError(response));
        var error = Assert.Single(errors);
        // The address is refused before sending, so there is no status to report and the code is
        // 0, yet it still counts as an HTTP error.
        Assert.Equal(0, error.ErrorCode);
        Assert.True(error.IsHttpError);
        Assert.Contains("plain http", error.Errmsg);
    }

    /// <summary>
    /// The columns are the kind of failure, the status the server is told to send, the code
    /// expected in the report and whether it counts as an HTTP error. An error described in the
    /// body keeps its own code (1500), a timeout or dropped connection gives 0, and an oversized
    /// answer reports the 200 it arrived with.
    /// </summary>
    public static TheoryData<string, int, int, bool> Failures => new()
    {
        { "api-error", 0, 1500, false },
        { "status", 404, 404, true },
        { "status", 503, 503, true },
        { "plain-status", 500, 500, true },
        { "slow", 0, 0, true },
        { "drop", 0, 0, true },
        { "huge", 0, 200, true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task Every_failure_is_reported_once_and_the_answer_still_returned(string kind, int status, int code, bool httpError)
    {
        // The login comes before the short timeout and the small answer limit, so those can affect
        // only the call under test.
        await PellioApi.DeviceLogin();
        var errors = CaptureErrors();
        // The "slow" answer takes 20 seconds, so half a second is enough to time out; the other
        // kinds get ample time.
        ServerTransport.Timeout = TimeSpan.FromSeconds(kind == "slow" ? 0.5 : 30);
        ServerTransport.MaxAnswerBytes = 64 * 1024;
        Fail("props", kind, status, seconds: 20);

        var response = await PellioApi.FetchProps();

        Assert.True(ApiResponse.IsError(response));
        var error = Assert.Single(errors);
        Assert.Equal((code, httpError), (error.ErrorCode, error.IsHttpError));
        Assert.Equal("/props", error.Request);
        Assert.Single(Errors, line => line.StartsWith("Pellio Api Request Error", StringComparison.Ordinal));
        // The token is part of the sent request, so the report has to leave it out.
        Assert.DoesNotContain(PellioApi.TOKEN, error.ToString());
    }

    [Fact]
    public async Task A_success_body_that_lacks_one_error_key_is_not_an_error()
    {
        await PellioApi.DeviceLogin();
        var errors = CaptureErrors();

        var response = await PellioApi.SendPostJsonRequest("/props", """{"errcode":1,"errmsg":"","error_trace":"","request":""}""");

        Assert.False(ApiResponse.IsError(response));
        Assert.Empty(errors);
        Assert.Equal("application/json; charset=utf-8", Requests[^1].ContentType);
    }

    [Fact]
    public async Task The_report_text_lists_code_message_request_parameters_and_trace()
    {
        await PellioApi.DeviceLogin();
        var errors = CaptureErrors();
        // A dropped connection gives no server answer, so the report's code is 0 and its message
        // comes from the client side.
        Fail("brisol/archives", "drop");

        await PellioApi.UploadArchive("blob", "story");

        var error = Assert.Single(errors);
        Assert.Equal("archive_type=story&archive_string=blob", error.RequestParams);
        // The spaces before the line breaks are part of the expected text. The trace varies, so
        // the test fixes just the text before it and the ending after it.
        Assert.StartsWith("Pellio Api Request Error 0 \nErrmsg: " + error.Errmsg + " \nRequest: /brisol/archives \nRequestParams: archive_type=story&archive_string=blob \nErrorTrace: ",
            error.ToString());
        Assert.EndsWith(" \n", error.ToString());
    }

    [Fact]
    public async Task A_token_call_before_any_login_fails_without_sending()
    {
        PellioApi.Reset();

        // The call throws instead of returning an error response, so a caller that may run before
        // login has to handle the exception. ThrowsAny also accepts types derived from
        // JsonException.
        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(PellioApi.FetchProps);

        Assert.Empty(Requests);
    }
}
