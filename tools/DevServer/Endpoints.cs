/*
 * Maps each game call to a handler that builds its JSON answer. The server reads the route table
 * once, picks an entry and calls its handler with a verified call. Login, binding and logout
 * change the shared account book, profile changes go straight to the caller's account, and the
 * remaining handlers keep nothing. Account answers are built in two layers: the public user
 * record, then the login fields on top of it.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace SandSort.DevServer;

/// <summary>
/// Every endpoint of the game server with a canned answer. Login, binding, profile and logout keep real state so
/// the game's account flows can be tried; the others echo what they were sent.
/// </summary>
public sealed class Endpoints(AccountBook accounts)
{
    /// <summary>
    /// The Boolean selects Basic authentication. Only the device login has it, as no token exists
    /// yet at that point; all other routes need a login token, so their handlers can rely on a
    /// non-null Caller.
    /// </summary>
    public IReadOnlyList<Route> All =>
    [
        new("POST", "tokens/device", true, DeviceLogin),
        new("POST", "users/{uid}/bind_facebook", false, call => Bind(call, "facebook", "fb_token", "users/{uid}/bind_facebook")),
        new("POST", "users/{uid}/bind_apple", false, call => Bind(call, "apple", "apple_token", "users/{uid}/bind_apple")),
        new("PATCH", "users/{uid}", false, PatchUser),
        new("POST", "common/push", false, Echo),
        new("DELETE", "common/push", false, Echo),
        new("DELETE", "tokens/{token}", false, Logout),
        new("POST", "brisol/archives", false, Echo),
        new("GET", "brisol/archives/{uid}", false, call => Answer.Ok(new JsonObject { ["archive_type"] = call.Parameter("archive_type"), ["archive_string"] = "" }.ToJsonString())),
        new("POST", "props", false, Echo),
        new("GET", "props", false, call => Answer.Ok("""{"props":[]}""")),
        new("GET", "props/list", false, Echo),
        new("GET", "brisol/designer/attack/get_target", false, Echo),
        new("POST", "brisol/designer/attack/clear_area", false, Echo),
        new("POST", "brisol/designer/steal/upload_result", false, Echo),
        new("POST", "brisol/designer/schedule_push", false, Echo),
        new("POST", "brisol/designer/invitations", false, Echo),
        new("POST", "brisol/designer/invitations/receive", false, Echo),
        new("GET", "brisol/designer/invitations", false, call => Answer.Ok("""{"invitations":[]}""")),
        new("POST", "friendship/requests", false, Echo),
        new("DELETE", "friendship/{friendUid}", false, Echo),
        new("PATCH", "friendship/requests/{recordId}", false, Echo),
        new("DELETE", "friendship/new_friends/{recordId}", false, Echo),
        new("GET", "friendship", false, Page),
        new("GET", "friendship/hash", false, call => Answer.Ok("""{"hash":""}""")),
        new("GET", "friendship/new_friends", false, Page),
        new("GET", "brisol/designer/steal/get_target", false, Echo),
        new("GET", "brisol/designer/events", false, Page),
        new("POST", "brisol/designer/events/dealt", false, Echo),
        new("POST", "brisol/designer/attack/upload_result", false, Echo),
        new("POST", "brisol/designer/comments", false, Echo),
        new("GET", "brisol/designer/comments", false, call => Answer.Ok("""{"comments":[]}""")),
        new("GET", "brisol/designer/givings", false, Echo),
        new("GET", "brisol/designer/cards/givings", false, call => Answer.Ok("""{"cards":[]}""")),
        new("POST", "brisol/designer/cards/givings/receive", false, Echo),
        new("POST", "brisol/designer/givings/give", false, Echo),
        new("POST", "brisol/designer/cards/givings/give", false, Echo),
        new("POST", "brisol/designer/givings/receive", false, Echo),
    ];

    /// <summary>
    /// Each call creates a new account, even for a device id seen before, so is_new is true every
    /// time. The first uid is 1001, as the counter starts at 1000 and is raised before use.
    /// </summary>
    private Answer DeviceLogin(EndpointCall call) => Answer.Ok(SelfJson(accounts.Login(call.DeviceId), isNew: true).ToJsonString());

    /// <summary>
    /// Ties an outside account to the caller, or switches the caller to the player who already owns
    /// it. The pattern is passed in only to fill the error record.
    /// </summary>
    private Answer Bind(EndpointCall call, string kind, string tokenName, string pattern)
    {
        var player = call.Caller!;
        // Compared as text in the invariant form, so "01001" does not match uid 1001.
        if (call.PathValues["uid"] != player.Uid.ToString(CultureInfo.InvariantCulture))
            return Answer.Error(403, 1005, "a player can bind only their own account", pattern);
        var outsideToken = call.Parameter(tokenName);
        if (string.IsNullOrEmpty(outsideToken)) return Answer.Error(400, 1006, tokenName + " is missing", pattern);
        // The id is derived from kind and token alone, so presenting the same token again leads to
        // the same owner; the kind keeps equal Facebook and Apple tokens apart.
        var outsideId = Signing.Sha1Lower(kind + outsideToken)[..12];
        // Null means the outside account now belongs to the caller, also when it did before, and
        // is_new is true. Otherwise the answer is the owner's record with a newly issued token and
        // signing key, and is_new is false.
        var owner = accounts.BindOrOwner(kind, outsideId, player);
        return Answer.Ok(SelfJson(owner ?? player, isNew: owner is null).ToJsonString());
    }

    private static Answer PatchUser(EndpointCall call)
    {
        var player = call.Caller!;
        if (call.PathValues["uid"] != player.Uid.ToString(CultureInfo.InvariantCulture))
            return Answer.Error(403, 1005, "a player can change only their own profile", "users/{uid}");
        // Covers a form body, an empty content type, a JSON array and a literal null, since none
        // of them yields an object.
        if (call.Json is not JsonObject changes) return Answer.Error(400, 1006, "the body must be a JSON object", "users/{uid}");
        foreach (var (key, value) in changes)
        {
            // The username has its own property, and null empties it. The keys uid and id are
            // skipped, because UserJson lays the profile over its defaults and a stored value
            // would replace the real identity.
            if (key == "username") player.Username = value?.ToString() ?? "";
            else if (key is not ("uid" or "id")) player.Profile[key] = value?.DeepClone();
        }
        return Answer.Ok(UserJson(player).ToJsonString());
    }

    private Answer Logout(EndpointCall call)
    {
        // The token in the path must be the caller's current one; once revoked, it no longer
        // passes the verifier.
        if (call.PathValues["token"] != call.Caller!.Token) return Answer.Error(403, 1005, "a login can end only itself", "tokens/{token}");
        accounts.Revoke(call.Caller.Token);
        return Answer.Ok("""{"result":"ok"}""");
    }

    /// <summary>
    /// Returns the query and form parameters as strings; a JSON body is not echoed.
    /// </summary>
    private static Answer Echo(EndpointCall call)
    {
        var received = new JsonObject();
        foreach (var (key, value) in call.Parameters)
        {
            // Names ending in "[]" collect into an array, while for other names the last value
            // wins: "a[]=1&a[]=2&b=3&b=4" gives {"a[]":["1","2"],"b":"4"}.
            if (received[key] is JsonArray list) list.Add(value);
            else received[key] = key.EndsWith("[]", StringComparison.Ordinal) ? new JsonArray(value) : value;
        }
        return Answer.Ok(new JsonObject { ["result"] = "ok", ["received"] = received }.ToJsonString());
    }

    /// <summary>
    /// An empty page that repeats the requested numbers; a missing or non-numeric value becomes 0.
    /// </summary>
    private static Answer Page(EndpointCall call) => Answer.Ok(new JsonObject
    {
        ["page"] = int.TryParse(call.Parameter("page"), out var page) ? page : 0,
        ["count"] = int.TryParse(call.Parameter("count"), out var count) ? count : 0,
        ["items"] = new JsonArray(),
    }.ToJsonString());

    private static JsonObject UserJson(Account account)
    {
        var user = new JsonObject
        {
            ["uid"] = account.Uid,
            ["id"] = "u" + account.Uid,
            ["username"] = account.Username,
            ["avatar_url"] = "",
            ["gender"] = 0,
            ["birthday"] = "",
            ["country"] = "us",
            ["province"] = "",
            ["city"] = "",
        };
        // Runs last so that stored values replace the defaults: a profile with country "fr"
        // overrides "us". Each value is cloned because the account keeps its own node for later
        // answers.
        foreach (var (key, value) in account.Profile) user[key] = value?.DeepClone();
        return user;
    }

    private static JsonObject SelfJson(Account account, bool isNew)
    {
        // The login fields are written after the profile, so a profile key such as "token" cannot
        // hide the real one.
        var self = UserJson(account);
        self["token"] = account.Token;
        self["mac_key"] = account.MacKey;
        self["is_new"] = isNew;
        self["device_id"] = account.DeviceId;
        self["facebook_id"] = account.FacebookId;
        self["apple_id"] = account.AppleId;
        return self;
    }
}
