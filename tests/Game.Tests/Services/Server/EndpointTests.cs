/*
 * Calls the PellioApi endpoints against the development server and compares what arrived with what
 * each call should put on the wire. The theory walks a table of calls and checks method, path and
 * parameter order; the other tests look at bodies, at the stored user record and at what reaches
 * the log. Each test logs in first through UserManager.DeviceLoginInfo, which supplies the uid and
 * the token. The newest entry of Requests is then the call under test, so nothing else may be sent
 * between the call and that read.
 */
using SandSort.Engine;
using SandSort.Game.Services.Server.Account;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Tests.Services.Server;

public sealed class EndpointTests(DevServerFixture fixture) : ServerTestBase(fixture)
{
    /// <summary>
    /// Columns are the name for failure messages, the call (given the logged-in uid), the HTTP
    /// method, the path and the parameters in wire order. Wire order can differ from argument
    /// order: GetFriends(20, 1) must send page=1&amp;count=20, and UploadAttackResult sends the
    /// result before the area. Lists repeat a key ending in [] for each element, one whole list
    /// after the other, so Give pairs uid 7 with count 1 and uid 9 with count 2 by position alone.
    /// </summary>
    public static TheoryData<string, Func<long, Task<ServerResponse>>, string, string, string> Calls => new()
    {
        { "RegisterPush", _ => PellioApi.RegisterPush("reg-1"), "POST", "common/push", "reg_id=reg-1" },
        { "DeletePushToken", _ => PellioApi.DeletePushToken(), "DELETE", "common/push", "" },
        { "UploadArchive", _ => PellioApi.UploadArchive("blob", "story"), "POST", "brisol/archives", "archive_type=story&archive_string=blob" },
        { "FetchArchive", uid => PellioApi.FetchArchive(uid, "story"), "GET", "brisol/archives/{uid}", "archive_type=story" },
        { "FetchProps", _ => PellioApi.FetchProps(), "GET", "props", "" },
        { "FetchPropsList", _ => PellioApi.FetchProps([3L, 4L]), "GET", "props/list", "uids[]=3&uids[]=4" },
        { "FetchAttackUser", _ => PellioApi.FetchAttackUser(12), "GET", "brisol/designer/attack/get_target", "attacked_uid=12" },
        { "UploadClean", _ => PellioApi.UploadClean("area-2"), "POST", "brisol/designer/attack/clear_area", "attacked_area_id=area-2" },
        { "UploadSteal", _ => PellioApi.UploadSteal(12, 300), "POST", "brisol/designer/steal/upload_result", "stolen_uid=12&stolen_coin=300" },
        { "SchedulePush", _ => PellioApi.SchedulePush("hi", 1700000000), "POST", "brisol/designer/schedule_push", "push_content=hi&push_at=1700000000" },
        { "NewInvitations", _ => PellioApi.NewInvitations(8), "POST", "brisol/designer/invitations", "from_uid=8" },
        { "ReceiveInvitations", _ => PellioApi.ReceiveInvitations(2), "POST", "brisol/designer/invitations/receive", "reward_success_count=2" },
        { "GetInvitationStatus", _ => PellioApi.GetInvitationStatus(), "GET", "brisol/designer/invitations", "" },
        { "SendFriendRequest", _ => PellioApi.SendFriendRequest(9, "qr"), "POST", "friendship/requests", "friend_uid=9&channel=qr" },
        { "DeleteFriend", _ => PellioApi.DeleteFriend(9), "DELETE", "friendship/9", "" },
        { "AcceptNewFriend", _ => PellioApi.AcceptNewFriend(44), "PATCH", "friendship/requests/44", "" },
        { "DeleteNewFriend", _ => PellioApi.DeleteNewFriend(44), "DELETE", "friendship/new_friends/44", "" },
        { "GetFriends", _ => PellioApi.GetFriends(20, 1), "GET", "friendship", "page=1&count=20" },
        { "GetFriendsHash", _ => PellioApi.GetFriendsHash(), "GET", "friendship/hash", "" },
        { "GetNewFriends", _ => PellioApi.GetNewFriends(20, 2), "GET", "friendship/new_friends", "page=2&count=20" },
        { "FetchStealUser", _ => PellioApi.FetchStealUser(), "GET", "brisol/designer/steal/get_target", "" },
        { "FetchNews", _ => PellioApi.FetchNews(5, 0), "GET", "brisol/designer/events", "page=0&count=5" },
        { "HandleNews", _ => PellioApi.HandleNews(["e1", "e2"]), "POST", "brisol/designer/events/dealt", "event_ids[]=e1&event_ids[]=e2" },
        { "UploadAttackResult", _ => PellioApi.UploadAttackResult(12, "area-2", 1), "POST", "brisol/designer/attack/upload_result",
            "attacked_uid=12&attacked_result=1&attacked_area_id=area-2" },
        { "PostComment", _ => PellioApi.PostComment("chapter", 3, "nice"), "POST", "brisol/designer/comments", "stage=chapter&stage_id=3&comment_content=nice" },
        { "FetchComments", _ => PellioApi.FetchComments("chapter", 3, 10), "GET", "brisol/designer/comments", "stage=chapter&stage_id=3&count=10" },
        { "FetchGivings", _ => PellioApi.FetchGivings("coin"), "GET", "brisol/designer/givings", "give_type=coin" },
        { "FetchGivingCards", _ => PellioApi.FetchGivingCards(), "GET", "brisol/designer/cards/givings", "" },
        { "ObtainGivingCards", _ => PellioApi.ObtainGivingCards(7, "card-1"), "POST", "brisol/designer/cards/givings/receive", "from_uid=7&give_cards[]=card-1" },
        { "Give", _ => PellioApi.Give("coin", [7L, 9L], [1, 2]), "POST", "brisol/designer/givings/give",
            "give_type=coin&to_uids[]=7&to_uids[]=9&give_counts[]=1&give_counts[]=2" },
        { "GiveCards", _ => PellioApi.GiveCards(7, ["c1", "c2"], ["Rose", "Lily"]), "POST", "brisol/designer/cards/givings/give",
            "to_uid=7&give_cards[]=c1&give_cards[]=c2&give_card_names[]=Rose&give_card_names[]=Lily" },
        { "Receive", _ => PellioApi.Receive("coin", [7L, 9L]), "POST", "brisol/designer/givings/receive", "give_type=coin&from_uids[]=7&from_uids[]=9" },
        { "UploadProps", _ => PellioApi.UploadProps("""{"hammer":2}"""), "POST", "props", """{"hammer":2}""" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public async Task Each_endpoint_sends_its_method_path_and_parameters_in_order(string name, Func<long, Task<ServerResponse>> call,
        string method, string path, string parameters)
    {
        // The uid exists only after this login, which is why the table holds functions and a {uid}
        // placeholder instead of finished values.
        var self = await UserManager.DeviceLoginInfo();

        var response = await call(self!.uid);

        var sent = Requests[^1];
        // Acceptance is checked before the details, so a signing or ordering refusal is reported
        // with the server's own reason.
        Assert.True(sent.Accepted, name + ": " + sent.Refusal);
        Assert.False(ApiResponse.IsError(response), name);
        Assert.Equal((method, path.Replace("{uid}", self.uid.ToString())), (sent.Method, sent.Path));
        // GET and DELETE carry their parameters in the query behind nine common fields, so the
        // tenth field is the first of the call's own: for FetchAttackUser that is attacked_uid=12.
        // A new common field would shift this count and break those rows. Other methods carry them
        // in the body, which is unescaped here so that the table can stay readable, as with the
        // JSON of UploadProps.
        var own = method is "GET" or "DELETE"
            ? string.Join("&", WireFormat.Query(sent).Skip(9).Select(f => f.Key + "=" + f.Value))
            : Uri.UnescapeDataString(sent.Body);
        // An empty expectation is a check too: FetchProps must add nothing after the common
        // fields, and AcceptNewFriend must leave the body empty.
        Assert.Equal(parameters, own);
    }

    [Fact]
    public async Task A_patch_without_parameters_has_no_body()
    {
        await UserManager.DeviceLoginInfo();

        await PellioApi.AcceptNewFriend(44);

        // The content type must be empty as well, so a bare PATCH does not announce a form or JSON
        // body that is not there.
        Assert.Equal(("", ""), (Requests[^1].Body, Requests[^1].ContentType));
    }

    [Fact]
    public async Task A_profile_change_travels_as_a_json_body_and_is_patched_into_the_stored_record()
    {
        var self = (await UserManager.DeviceLoginInfo())!;

        // The uid of 1 is deliberately different from the account's own, to show what happens to
        // identity fields in a change.
        var response = await PellioApi.UpdateUserInfo(self.uid, new ApiParameters().Add("username", "Ana").Add("city", "Oslo").Add("uid", 1));

        Assert.False(ApiResponse.IsError(response));
        var sent = Requests[^1];
        // The body keeps the order of the Add calls and writes the uid as a number, without
        // quotes.
        Assert.Equal(("PATCH", """{"username":"Ana","city":"Oslo","uid":1}"""), (sent.Method, sent.Body));
        Assert.StartsWith("application/json", sent.ContentType);
        var stored = UserManager.SelfInfo()!;
        // Name and city come from the change, but uid and token must remain those of the login. If
        // the uid of 1 were patched in, the record would pair this account's token with another
        // user.
        Assert.Equal(("Ana", "Oslo", self.uid, self.token), (stored.username, stored.city, stored.uid, stored.token));
    }

    [Fact]
    public async Task A_failed_profile_change_leaves_the_stored_record_alone()
    {
        var self = (await UserManager.DeviceLoginInfo())!;
        // The raw stored text is kept, not the parsed record, so that any rewrite shows up, even
        // of a field this test does not name.
        var before = SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo);
        // The fault is bound to this user's path and covers one request by default, which is the
        // update below.
        Fail("users/" + self.uid, "status", 500);

        await PellioApi.UpdateUserInfo(self.uid, new ApiParameters().Add("username", "Ana"));

        Assert.Equal(before, SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo));
    }

    [Fact]
    public async Task An_outside_account_token_never_reaches_the_log_even_when_the_binding_fails()
    {
        var self = (await UserManager.DeviceLoginInfo())!;
        // Registering the token makes Dispose search all captured log lines for it, beyond the two
        // exact checks at the end of this test.
        OutsideTokens.Add("fb-access-token-123");
        // Must subscribe before the call, since the list receives only errors raised from here on.
        var errors = CaptureErrors();
        Fail($"users/{self.uid}/bind_facebook", "drop");

        await PellioApi.BindFacebook(self.uid, "fb-access-token-123");

        // The error report keeps the parameter's name and masks its value, so a failed binding can
        // still be recognised.
        Assert.Equal("fb_token=***", Assert.Single(errors).RequestParams);
        Assert.Contains("CreateRequest Add Param fb_token ***", Lines.Select(l => l.line));
    }
}
