/*
 * Checks the life of a player's account on the device: login, the stored record, logout, binding
 * an outside account and the background login. The tests call UserManager, PellioApi or the login
 * components against a development server. They compare three places that must agree: the record
 * in SettingsStore, the static TOKEN and MAC_KEY of PellioApi, and the requests the server saw.
 * Fail makes the server misbehave for a path, and Redeploy changes the configured address.
 */
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Server.Account;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.Model;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Tests.Services.Server;

public sealed class AccountTests(DevServerFixture fixture) : ServerTestBase(fixture)
{
    [Fact]
    public async Task Device_login_stores_the_record_with_its_token_and_key_and_a_second_start_does_not_call_the_server()
    {
        var self = await UserManager.DeviceLoginInfo();

        Assert.NotNull(self);
        var stored = JsonTool.JsonToObject<Self>(SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo))!;
        Assert.Equal((self.uid, PellioApi.TOKEN, PellioApi.MAC_KEY), (stored.uid, stored.token, stored.macKey));
        Assert.NotEmpty(PellioApi.TOKEN);
        Assert.Contains("DeviceLoginInfo:", Lines.Select(l => l.line));
        Assert.Contains("Request: tokens/device", Lines.Select(l => l.line));

        // From here the login has to come from the stored record, as on a second start of the
        // game.
        Restart();
        var again = await UserManager.DeviceLoginInfo();
        var props = await PellioApi.FetchProps();

        Assert.Equal(self.uid, again!.uid);
        // One login request for two DeviceLoginInfo calls: the second was answered from the store.
        Assert.Equal(["tokens/device", "props"], Requests.Select(r => r.Path));
        // The server accepts the signature only if the token and key were both restored along with
        // the record.
        Assert.True(Requests[^1].Accepted, Requests[^1].Refusal);
        Assert.False(ApiResponse.IsError(props));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("huge")]
    [InlineData("api-error")]
    [InlineData("drop")]
    public async Task A_login_answer_that_is_no_login_record_stores_nothing_and_is_reported_once(string kind)
    {
        // Lowers the answer limit to 65536 bytes so that the "huge" answer exceeds it.
        ServerTransport.MaxAnswerBytes = 64 * 1024;
        Fail("tokens/device", kind);

        var self = await UserManager.DeviceLoginInfo();

        Assert.Null(self);
        Assert.Equal("", SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo));
        // Token and key stay empty too, so a failed login leaves no half-signed-in state.
        Assert.Equal(("", ""), (PellioApi.TOKEN, PellioApi.MAC_KEY));
        Assert.Single(Errors);
    }

    [Fact]
    public async Task A_damaged_stored_record_is_replaced_by_a_new_login()
    {
        SettingsStore.SetString(PreferenceKey.DeviceLoginUserInfo, "{not json");

        var self = await UserManager.DeviceLoginInfo();

        Assert.NotNull(self);
        // The damaged text was overwritten: the stored record can be parsed again and holds the
        // new token.
        Assert.Equal(self.token, UserManager.SelfInfo()!.token);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Logout_clears_the_record_the_device_id_the_token_and_the_key(bool safe)
    {
        var self = (await UserManager.DeviceLoginInfo())!;
        // Taken before the logout, because the next call to DeviceId after it makes a new id.
        var deviceId = DeviceUtils.DeviceId();

        await UserManager.Logout(safe);

        Assert.Equal(("", "", "", ""), (SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo),
            SettingsStore.GetString(PreferenceKey.DeviceUniqueId), PellioApi.TOKEN, PellioApi.MAC_KEY));
        Assert.False(UserManager.IsSignedIn);
        // A safe logout sends two more requests, a push call and then one naming the token; the
        // other kind works on the device alone.
        Assert.Equal(safe ? ["tokens/device", "common/push", "tokens/" + self.token] : ["tokens/device"], Requests.Select(r => r.Path));
        // Without the safe logout the server still knows the old token, although the device has
        // forgotten it.
        Assert.Equal(safe, Server.Accounts.ByToken(self.token!) is null);
        var next = (await UserManager.DeviceLoginInfo())!;
        Assert.NotEqual(self.token, next.token);
        Assert.NotEqual(deviceId, DeviceUtils.DeviceId());
    }

    [Fact]
    public async Task Logout_signs_the_bound_outside_account_out_facebook_before_apple()
    {
        // The record is planted by hand with both outside accounts bound, so no login request is
        // needed.
        SettingsStore.SetString(PreferenceKey.DeviceLoginUserInfo, """{"uid":5,"facebook_id":"f1","apple_id":"a1"}""");

        await UserManager.Logout(safeLogout: false);
        // The sign-out post may come after Logout has returned, so the continuation and one frame
        // are let through first.
        await Task.Yield();
        Runtime.Tick(1f / 60f);

        // One post in all: with both ids present, Facebook is chosen and Apple is not signed out
        // as well.
        var logout = Assert.Single(Host.PostsOf(SdkMethod.AuthLogout));
        Assert.Equal("facebook", logout[0]);
    }

    [Fact]
    public async Task Binding_a_new_outside_account_keeps_the_token_and_an_owned_one_takes_over_its_player()
    {
        OutsideTokens.AddRange(["fb-token-new-1", "fb-token-owned-1"]);
        var me = (await UserManager.DeviceLoginInfo())!;
        // Remembered as values, because the static fields change with the logout and the next
        // login below.
        var (myToken, myKey) = (PellioApi.TOKEN, PellioApi.MAC_KEY);

        await PellioApi.BindFacebook(me.uid, "fb-token-new-1");

        var stored = UserManager.SelfInfo()!;
        Assert.Equal((myToken, myKey, true), (stored.token, stored.macKey, stored.isNew));
        Assert.False(string.IsNullOrEmpty(stored.facebookId));

        // The logout drops the device id, so the next login is a second player who does not own
        // the Facebook account.
        await UserManager.Logout(safeLogout: false);
        var other = (await UserManager.DeviceLoginInfo())!;
        // The same outside token now belongs to the first player, so the record switches back to
        // that uid, with isNew false and a different token.
        await PellioApi.BindFacebook(other.uid, "fb-token-new-1");

        var taken = UserManager.SelfInfo()!;
        Assert.Equal(me.uid, taken.uid);
        Assert.False(taken.isNew);
        Assert.Equal((taken.token, taken.macKey), (PellioApi.TOKEN, PellioApi.MAC_KEY));
        Assert.NotEqual(myToken, PellioApi.TOKEN);
        // A signed call proves that the token and key taken over belong together.
        Assert.False(ApiResponse.IsError(await PellioApi.FetchProps()));
        // The bind request went out under the second player's uid, although the answer made the
        // device the first player.
        Assert.Contains("Request: users/" + other.uid + "/bind_facebook", Lines.Select(l => l.line));
    }

    [Fact]
    public async Task The_background_login_never_holds_a_frame_and_a_timeout_is_reported_once()
    {
        // The server holds its answer for 5 seconds against a timeout of 0.5, so the client gives
        // up first.
        ServerTransport.Timeout = TimeSpan.FromSeconds(0.5);
        Fail("tokens/device", "slow", seconds: 5);
        new GameObject("AccountLogin").AddComponent<BackgroundLogin>();

        Runtime.Tick(1f / 60f);
        var pending = BackgroundLogin.Pending!;
        // The frame has returned while the login is still waiting, which shows that the tick did
        // not block on it.
        Assert.False(pending.IsCompleted);
        await TickUntil(pending);

        // A timeout has no server error code, so it is reported as 0.
        Assert.Single(Errors, line => line.StartsWith("Pellio Api Request Error 0", StringComparison.Ordinal));
        Assert.Contains("not signed in to the game server; playing offline", Lines.Select(l => l.line));
        Assert.False(UserManager.IsSignedIn);
    }

    [Fact]
    public async Task With_no_server_configured_the_background_login_sends_nothing()
    {
        Redeploy("");

        await BackgroundLogin.Run();

        Assert.Empty(Requests);
        Assert.Empty(Errors);
        Assert.Contains("no game server is configured; playing offline", Lines.Select(l => l.line));
    }

    [Fact]
    public async Task A_refused_connection_is_reported_once_and_play_goes_on()
    {
        // Port 0 makes the system pick a free port. Closing the listener again leaves an address
        // where nothing listens, so the connection is refused.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        Redeploy($"http://127.0.0.1:{port}/");

        await BackgroundLogin.Run();

        Assert.Single(Errors);
        Assert.False(UserManager.IsSignedIn);
    }

    [Fact]
    public async Task The_login_button_binds_the_account_the_sdk_signed_in()
    {
        OutsideTokens.Add("apple-token-77");
        var me = (await UserManager.DeviceLoginInfo())!;
        var button = new Template("Login", go =>
        {
            go.AddComponent<Button>();
            var login = go.AddComponent<AuthLoginButton>();
            login.authType = AuthType.Apple;
            login.permissions = ["email", "name"];
        }).Instantiate<AuthLoginButton>();
        var answers = new List<ServerResponse>();
        // Subscribed before AuthLogin, so that the answer cannot arrive unheard.
        button.loginResult += answers.Add;

        button.AuthLogin();
        // Plays the native side: the test itself delivers the sign-in result the host would send.
        HostObject.NativeAuthLogin("""{"authType":"apple","token":"apple-token-77","errorMessage":"","errorCode":""}""");
        // The binding request runs on after the native call returns, so frames are ticked until a
        // result has been raised.
        await TickUntil(Task.Run(async () => { while (answers.Count == 0) await Task.Delay(5); }));

        Assert.Equal("""{"authType":"apple","permissions":["email","name"]}""", Host.PostsOf(SdkMethod.AuthLogin).Single()[0]);
        // The uid in the path is the signed-in player's, so the Apple account is bound to the
        // existing player.
        Assert.Equal($"users/{me.uid}/bind_apple", Requests[^1].Path);
        Assert.False(ApiResponse.IsError(answers.Single()));
        Assert.False(string.IsNullOrEmpty(UserManager.SelfInfo()!.appleId));
    }
}
