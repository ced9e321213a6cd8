/*
 * Decides whether a call may reach its handler, and for which player. Checks run from cheap to
 * costly: field order, time stamp, random string, then credentials and signature, and the first
 * failure ends the run. The account book supplies the player and signing key for a token, while a
 * Basic call takes its key from the configured pair. Used random strings are remembered for the
 * verifier's lifetime.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace SandSort.DevServer;

/// <summary>
/// Checks a request's authentication and signature as the game server does: the default query fields first and
/// in their order, Basic credentials or a live login token, a fresh time stamp, a random string never seen
/// before, and a signature made with the right key. Any failure refuses the request.
/// </summary>
public sealed class RequestVerifier(DevServerOptions options, AccountBook accounts)
{
    /// <summary>
    /// Order matters: Verify compares by position, and Answer skips this many fields, so a change
    /// here must be matched there.
    /// </summary>
    public static readonly string[] SignedFields =
        ["timestamp", "random_str", "device_id", "mac", "app_channel", "app_tavrix", "app_version", "platform"];

    private readonly ConcurrentDictionary<string, byte> _seenRandom = new();

    /// <summary>The verified caller: null account for a Basic call, or the logged-in player; else the refusal.</summary>
    public VerifyResult Verify(HttpRequest request, bool basic)
    {
        var fields = QueryFields.Parse(request.QueryString.Value);
        // The defaults begin after the token on a logged-in call, which therefore needs at least
        // nine fields; a Basic call needs eight.
        var start = basic ? 0 : 1;
        if (!basic && (fields.Count == 0 || fields[0].Key != "token")) return VerifyResult.Refuse(1002, "token must be the first query field");
        if (basic && fields.Any(f => f.Key == "token")) return VerifyResult.Refuse(1002, "a basic-authenticated request carries no token");
        if (fields.Count < start + SignedFields.Length) return VerifyResult.Refuse(1002, "default query fields are missing");
        for (var i = 0; i < SignedFields.Length; i++)
            if (fields[start + i].Key != SignedFields[i]) return VerifyResult.Refuse(1002, $"query field {start + i} must be {SignedFields[i]}");
        // Takes the first field of that name, which is the one whose position was just checked;
        // later duplicates are ignored.
        string Field(string name) => fields.First(f => f.Key == name).Value;
        var timestamp = Field("timestamp");
        var randomStr = Field("random_str");
        // Parsing refuses signs and spaces, and the comparison with the number's own text refuses
        // leading zeros: "0170" parses as 170 but does not equal "170".
        if (!long.TryParse(timestamp, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) || timestamp != seconds.ToString(CultureInfo.InvariantCulture))
            return VerifyResult.Refuse(1003, "timestamp is not whole seconds");
        var skew = Math.Abs(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - seconds);
        if (skew > options.MaxClockSkew.TotalSeconds) return VerifyResult.Refuse(1003, "timestamp is too far from the server's clock");
        if (!Guid.TryParseExact(randomStr, "D", out _)) return VerifyResult.Refuse(1004, "random_str is not a GUID");
        // TryAdd is atomic, so of two simultaneous calls with one string only one passes. The
        // string is used up here even if a later check refuses the call, so a retry needs a new
        // one.
        if (!_seenRandom.TryAdd(randomStr, 0)) return VerifyResult.Refuse(1004, "random_str was used before");
        Account? account = null;
        string macKey;
        string? token = null;
        if (basic)
        {
            if (!BasicPairMatches(request.Headers.Authorization.ToString())) return VerifyResult.Refuse(1001, "basic authentication failed", 401);
            macKey = Signing.Sha1Lower(options.BasicUser + options.BasicPassword);
        }
        else
        {
            token = fields[0].Value;
            account = accounts.ByToken(token);
            if (account is null) return VerifyResult.Refuse(1001, "the login token is not valid", 401);
            macKey = account.MacKey;
        }
        // The signature is rebuilt from the texts as received; a Basic call passes a null token.
        if (!Signing.SameText(Field("mac"), Signing.Mac(token, timestamp, randomStr, macKey)))
            return VerifyResult.Refuse(1001, "the signature does not match", 401);
        return VerifyResult.Accept(account, Field("device_id"));
    }

    /// <summary>
    /// A missing header reads as empty text and fails the scheme test; invalid Base64 counts as a
    /// mismatch instead of an exception.
    /// </summary>
    private bool BasicPairMatches(string header)
    {
        const string scheme = "Basic ";
        if (!header.StartsWith(scheme, StringComparison.Ordinal)) return false;
        string pair;
        try
        {
            pair = Encoding.UTF8.GetString(Convert.FromBase64String(header[scheme.Length..]));
        }
        catch (FormatException)
        {
            return false;
        }
        return Signing.SameText(pair, options.BasicUser + ":" + options.BasicPassword);
    }
}

/// <summary>
/// Test Ok and not Account, which is null for a refusal and for an accepted Basic call alike.
/// </summary>
public sealed record VerifyResult(bool Ok, Account? Account, string DeviceId, int ErrorCode, string Message, int Status)
{
    public static VerifyResult Accept(Account? account, string deviceId) => new(true, account, deviceId, 0, "", 200);

    public static VerifyResult Refuse(int code, string message, int status = 400) => new(false, null, "", code, message, status);
}
