using System.Text;
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Services.Server.SdkLevel;

/// <summary>The SDK-level HTTP client; the game uses its chat-bot message call.</summary>
public static class PellioAppApi
{
    /// <summary>
    /// Posts a text message to a chat-bot webhook: a plain request with none of the game server's credentials
    /// or query fields. The task never fails; a refused address or a failed post is logged without the address
    /// (it carries the bot's token) and not retried.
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
