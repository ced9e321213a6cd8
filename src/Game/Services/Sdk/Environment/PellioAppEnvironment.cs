/*
 * Keeps one process-wide, mutable record in static fields. The static constructor fills it through
 * Restart and registers the same method with StaticStateReset, so a reset returns to the start
 * values. SetUserInfo then overwrites the whole record, using a fallback for each value the answer
 * lacks, and derives language and country last. PellioAppCurrency reads country for its rate and
 * symbol, so both can change with a login.
 */
using System.Text.Json.Nodes;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Sdk.Environment;

/// <summary>
/// Who and where the SDK-level client runs for: the player's ids, country, language, environment and
/// device. Starts with the values below at every launch and is filled from a login answer by <see cref="SetUserInfo"/>.
/// </summary>
public static class PellioAppEnvironment
{
    public static bool isFake;
    public static bool isOversea;
    public static long id;
    public static long uid;
    public static string username = "";
    public static string country = "";
    public static string environment = "";
    public static string deviceId = "";
    public static string shumeiDeviceId = "";
    public static string appVersion = "";
    public static string appChannel = "";
    public static string token = "";
    public static string macKey = "";
    public static string packageId = "";
    public static string language = "";
    public static string deviceLanguage = "";

    static PellioAppEnvironment()
    {
        Restart();
        StaticStateReset.Register(Restart);
    }

    /// <summary>Puts every field back to its start value (new device GUIDs included).</summary>
    public static void Restart()
    {
        isFake = true;
        isOversea = true;
        id = -1;
        uid = -1;
        username = "";
        // Set directly, without DeriveLanguageAndCountry: the start country is "cn" although
        // isOversea is true, while an answer of {} ends with "us".
        country = PellioAppConstant.COUNTRY_CN;
        environment = PellioAppConstant.ENVIRONMENT_DEBUG;
        deviceId = Guid.NewGuid().ToString();
        shumeiDeviceId = Guid.NewGuid().ToString();
        appVersion = DefaultAppVersion;
        appChannel = PellioAppConstant.APP_CHANNEL_GOOGLE_PLAY_ORBEL;
        token = "";
        macKey = "";
        packageId = PellioAppConstant.PACKAGE_ID_ORBEL;
        language = PellioAppConstant.LANGUAGE_CN;
        deviceLanguage = PellioAppConstant.LANGUAGE_EN;
    }

    private const string DefaultAppVersion = "1.2.0";

    /// <summary>Fills the record from a login answer's JSON object, then derives language and country.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not JSON.</exception>
    public static void SetUserInfo(string userInfo)
    {
        // Bad JSON throws here, before any field is assigned, so the earlier record survives.
        // Valid JSON that is no object, such as [], counts as an empty answer.
        var root = JsonNode.Parse(userInfo) as JsonObject ?? new JsonObject();
        var env = root["environment"] as JsonObject;
        id = LongOr(root["id"], -1);
        isFake = BoolOr(root["fake"], true);
        isOversea = BoolOr(env?["isOversea"], true);
        country = TextOr(env?["deviceCountry"], PellioAppConstant.COUNTRY_CN).ToLowerInvariant();
        deviceLanguage = TextOr(env?["deviceLanguage"], PellioAppConstant.LANGUAGE_EN).ToLowerInvariant();
        environment = TextOr(root["env"], PellioAppConstant.ENVIRONMENT_DEBUG);
        // Both device ids fall back to their current values, so an answer without them keeps the
        // GUIDs from Restart; a missing token or username is cleared instead.
        deviceId = TextOr(root["deviceId"], deviceId);
        shumeiDeviceId = TextOr(root["shumeiDeviceId"], shumeiDeviceId);
        appVersion = TextOr(root["appVersion"], DefaultAppVersion);
        appChannel = TextOr(root["appChannel"], PellioAppConstant.APP_CHANNEL_GOOGLE_PLAY_ORBEL);
        token = TextOr(root["token"], "");
        macKey = TextOr(root["mac"], "");
        packageId = TextOr(root["packageId"], PellioAppConstant.PACKAGE_ID_ORBEL);
        username = TextOr(root["username"], "");
        uid = LongOr(root["uid"], -1);
        DeriveLanguageAndCountry();
    }

    /// <summary>
    /// Needs isOversea and the lower-cased country already set. Overseas, "in" stays and "fr"
    /// becomes "us"; otherwise even "in" becomes "cn".
    /// </summary>
    private static void DeriveLanguageAndCountry()
    {
        if (isOversea)
        {
            language = PellioAppConstant.LANGUAGE_EN;
            if (country != PellioAppConstant.COUNTRY_IN) country = PellioAppConstant.COUNTRY_US;
        }
        else
        {
            language = PellioAppConstant.LANGUAGE_CN;
            country = PellioAppConstant.COUNTRY_CN;
        }
    }

    /// <summary>
    /// A string is returned as it is, even when empty, and a number or boolean as its JSON text (42
    /// gives "42"). Missing, null, object and array nodes give the fallback.
    /// </summary>
    private static string TextOr(JsonNode? node, string fallback) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node is JsonValue other ? other.ToJsonString() : fallback;

    /// <summary>
    /// Accepts only JSON true or false; the string "true" or the number 1 gives the fallback.
    /// </summary>
    private static bool BoolOr(JsonNode? node, bool fallback) =>
        node is JsonValue value && value.TryGetValue<bool>(out var flag) ? flag : fallback;

    /// <summary>
    /// Takes 42 and "42" alike; 1.5, "abc" or a number beyond the range of long gives the fallback.
    /// </summary>
    private static long LongOr(JsonNode? node, long fallback)
    {
        if (node is not JsonValue value) return fallback;
        if (value.TryGetValue<long>(out var number)) return number;
        return value.TryGetValue<string>(out var text) && long.TryParse(text, out var parsed) ? parsed : fallback;
    }
}
