/*
 * Turns the host's JSON answer into a typed result that PellioSystem passes to the pending
 * callback. Only a missing or unreadable isSuccess, or unusable JSON, makes Parse return null,
 * which the caller counts as a failed video.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>The host's answer to a rewarded video: {"isSuccess": int, "channel": string}.</summary>
public sealed record RewardVideoAnswer(int isSuccess, string channel)
{
    public const int Success = 1;
    public const int Failure = 0;

    public string ToJson() => new JsonObject { ["isSuccess"] = isSuccess, ["channel"] = channel }.ToJsonString();

    /// <summary>The answer in <paramref name="json"/>, or null when the text is not such an answer.</summary>
    public static RewardVideoAnswer? Parse(string json)
    {
        try
        {
            var root = JsonText.ParseObject(json);
            var isSuccess = IntOf(root["isSuccess"]);
            // A missing or non-text channel becomes "" and does not reject the answer; isSuccess
            // is kept as sent, so 2 stays 2 and is not Success.
            return isSuccess is null ? null : new RewardVideoAnswer(isSuccess.Value, TextOf(root["channel"]));
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            return null;
        }
    }

    private static int? IntOf(JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        if (value.TryGetValue<int>(out var number)) return number;
        // Accepts a quoted number too: "1" gives 1, while "yes", true or 1.5 gives null.
        return value.TryGetValue<string>(out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : null;
    }

    private static string TextOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
}
