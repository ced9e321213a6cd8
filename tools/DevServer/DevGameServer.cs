/*
 * Hosts the fake game server in one web application and sends each request through a single
 * handler. Developer pages and the webhook branch off first; a game call then meets a waiting
 * fault, or is matched to a route, verified, parsed and given to the route's handler. Game and
 * webhook requests are written to the shared records, which the developer pages read back. The
 * verifier and the endpoints work on one account book, so a login made by one call is known to the
 * next. StartAsync is the way to get an instance, and disposing it stops the listener.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace SandSort.DevServer;

/// <summary>
/// The development game server on a loopback port: the game's endpoints with canned answers, each request's
/// signature and authentication verified, a chat webhook that records what it receives, and a few "/_dev/" pages
/// to look at what arrived and to make the next answers fail. It never listens beyond this machine.
/// </summary>
public sealed class DevGameServer : IAsyncDisposable
{
    /// <summary>
    /// Kestrel enforces this limit (65,536 bytes) while the body is read; ReadBody turns the
    /// resulting exception into an empty body.
    /// </summary>
    public const int MaxBodyBytes = 64 * 1024;
    private readonly WebApplication _app;
    private readonly RequestVerifier _verifier;
    private readonly IReadOnlyList<Route> _routes;

    private DevGameServer(WebApplication app, DevServerOptions options)
    {
        // Property initializers run before this body, so Accounts already exists, and the verifier
        // and endpoints receive the same book. The route list is read once because its getter
        // builds a new list each time.
        _app = app;
        _verifier = new RequestVerifier(options, Accounts);
        _routes = new Endpoints(Accounts).All;
    }

    /// <summary>
    /// One instance for the server's whole life: a reset empties it and must not replace it, since
    /// the verifier and endpoints hold references to it.
    /// </summary>
    public AccountBook Accounts { get; } = new();
    public DevRecords Records { get; } = new();

    /// <summary>The server's base address, e.g. http://127.0.0.1:5080/.</summary>
    public Uri BaseAddress { get; private set; } = new("http://127.0.0.1/");

    public static async Task<DevGameServer> StartAsync(DevServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders().AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        var app = builder.Build();
        var server = new DevGameServer(app, options);
        // The catch-all pattern sends every path and method to Handle, so routing happens in
        // Answer and not in ASP.NET.
        app.Map("/{**path}", server.Handle);
        await app.StartAsync();
        // The address can be read only after the start: with port 0 the system picks the port
        // while binding. The single Listen call yields one address.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.BaseAddress = new Uri(address.TrimEnd('/') + "/");
        return server;
    }

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private async Task Handle(HttpContext context)
    {
        // Outer slashes go, so "/tokens/device/" and "tokens/device" reach the same fault and
        // route.
        var path = (context.Request.Path.Value ?? "").Trim('/');
        // Read before any branch, because the records, the webhook and the fault page need the
        // text and the stream is consumed only once.
        var body = await ReadBody(context.Request);
        if (path.StartsWith("_dev/", StringComparison.Ordinal))
        {
            await DevPage(context, path, body);
            return;
        }
        if (path.StartsWith("webhook/", StringComparison.Ordinal))
        {
            await Webhook(context, body);
            return;
        }
        // Faults come before verification, so they play even on a badly signed call, and the
        // call's random_str is not used up.
        if (Records.TakeFault(path) is { } fault)
        {
            // Recorded before playing, so a held or slow request is visible on the requests page
            // while it still waits.
            Record(context, path, body, false, "fault " + fault.Kind);
            await PlayFault(context, fault, path);
            return;
        }
        var answer = Answer(context, path, body, out var refusal);
        // Accepted means that route, verification and JSON parsing passed. A handler's own error,
        // such as a 403 for another player's uid, leaves the refusal empty and still counts as
        // accepted.
        Record(context, path, body, refusal.Length == 0, refusal);
        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(answer.Json);
    }

    /// <summary>
    /// Finds the first route that matches, then verifies, parses and calls its handler. The refusal
    /// stays empty unless one of the steps before the handler fails.
    /// </summary>
    private Answer Answer(HttpContext context, string path, string body, out string refusal)
    {
        refusal = "";
        var method = context.Request.Method;
        foreach (var route in _routes)
        {
            if (route.Match(method, path) is not { } values) continue;
            // Verification has to wait for the match, since the route decides between Basic
            // credentials and a login token; an unknown path gets its 404 unverified.
            var verified = _verifier.Verify(context.Request, route.Basic);
            if (!verified.Ok)
            {
                refusal = verified.Message;
                // The full name is needed because, inside this class, plain Answer means the
                // method.
                return SandSort.DevServer.Answer.Error(verified.Status, verified.ErrorCode, verified.Message, route.Pattern);
            }
            var json = ParseJson(context.Request, body, out var parameters, out var bad);
            if (bad)
            {
                refusal = "the body is not JSON";
                return SandSort.DevServer.Answer.Error(400, 1006, refusal, route.Pattern);
            }
            // Drops the default fields that Verify has already checked: eight, plus the leading
            // token on a logged-in call. With a token at 0 and the defaults at 1 to 8, "page=2" at
            // index 9 is the first one kept.
            var query = QueryFields.Parse(context.Request.QueryString.Value).Skip(route.Basic ? 8 : 9);
            // Query fields precede form fields, so Parameter returns the query's value when both
            // carry the same name.
            var call = new EndpointCall(verified.Account, verified.DeviceId, values, query.Concat(parameters).ToList(), json);
            return route.Handle(call);
        }
        refusal = "no such endpoint";
        return SandSort.DevServer.Answer.Error(404, 1404, refusal, "");
    }

    /// <summary>
    /// Form fields come back through the out list and JSON as the result. A null result is an error
    /// only when bad is set: form bodies, other content types and the JSON literal null give null
    /// too.
    /// </summary>
    private static JsonNode? ParseJson(HttpRequest request, string body, out List<KeyValuePair<string, string>> form, out bool bad)
    {
        form = new();
        bad = false;
        var type = request.ContentType ?? "";
        // Comparing only the start lets a suffix such as "; charset=utf-8" through.
        if (type.StartsWith("application/x-www-form-urlencoded", StringComparison.Ordinal))
        {
            form = QueryFields.Parse(body);
            return null;
        }
        if (!type.StartsWith("application/json", StringComparison.Ordinal)) return null;
        try
        {
            return JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            bad = true;
            return null;
        }
    }

    private async Task Webhook(HttpContext context, string body)
    {
        // Each attempt is recorded under the fixed path "webhook", whatever followed it in the
        // address, but only valid messages join the message list.
        var valid = context.Request.Method == "POST" && IsTextMessage(body);
        Record(context, "webhook", body, valid, valid ? "" : "not a text message");
        if (valid) Records.AddWebhook(body);
        context.Response.StatusCode = valid ? 200 : 400;
        await context.Response.WriteAsJsonAsync(new { code = valid ? 0 : 19001, msg = valid ? "success" : "bad message" });
    }

    /// <summary>
    /// Accepts exactly the shape {"msg_type":"text","content":{"text":"hi"}}. The counts make an
    /// extra key at either level a refusal, and an empty body fails as a JSON error.
    /// </summary>
    private static bool IsTextMessage(string body)
    {
        try
        {
            return JsonNode.Parse(body) is JsonObject message && message.Count == 2
                && message["msg_type"] is JsonValue type && type.TryGetValue<string>(out var kind) && kind == "text"
                && message["content"] is JsonObject { Count: 1 } content && content["text"] is JsonValue text && text.TryGetValue<string>(out _);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private async Task DevPage(HttpContext context, string path, string body)
    {
        switch (context.Request.Method, path)
        {
            case ("GET", "_dev/requests"):
                await context.Response.WriteAsJsonAsync(Records.Requests);
                break;
            case ("GET", "_dev/webhook"):
                await context.Response.WriteAsJsonAsync(Records.WebhookMessages);
                break;
            case ("POST", "_dev/fault"):
                if (ReadFault(body) is { } fault) Records.AddFault(fault);
                else context.Response.StatusCode = 400;
                break;
            case ("POST", "_dev/release"):
                Records.ReleaseHeld();
                break;
            // Clears records and accounts, but not the verifier's memory: a random_str used before
            // the reset is still refused after it.
            case ("POST", "_dev/reset"):
                Records.Clear();
                Accounts.Clear();
                break;
            default:
                context.Response.StatusCode = 404;
                break;
        }
    }

    private async Task PlayFault(HttpContext context, Fault fault, string path)
    {
        var response = context.Response;
        switch (fault.Kind)
        {
            case "api-error":
                response.ContentType = "application/json";
                // The HTTP status stays 200 here, so the client can notice the failure only by
                // reading errcode.
                await response.WriteAsync(ErrorBody.Text(1500, "the server refused the call", path));
                break;
            case "status":
                response.StatusCode = fault.Status;
                response.ContentType = "application/json";
                await response.WriteAsync(ErrorBody.Text(fault.Status, "status " + fault.Status, path));
                break;
            case "plain-status":
                response.StatusCode = fault.Status;
                await response.WriteAsync("<html>failure</html>");
                break;
            case "garbage":
                response.ContentType = "application/json";
                await response.WriteAsync("<<not json>> \u0001\u0002");
                break;
            case "slow":
                // The empty continuation absorbs the cancellation when the client leaves, so the
                // await does not throw. The wait is capped: 45 seconds becomes 30.
                await Task.Delay(TimeSpan.FromSeconds(Math.Min(fault.Seconds, 30)), context.RequestAborted).ContinueWith(_ => { });
                if (!context.RequestAborted.IsCancellationRequested) await response.WriteAsync("{}");
                break;
            case "hold":
                // WhenAny returns whichever task ends first without rethrowing, so release,
                // timeout and a departed client all continue below. After a release, later holds
                // pass at once until a reset.
                await Task.WhenAny(Records.Held, Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted));
                if (!context.RequestAborted.IsCancellationRequested) await response.WriteAsync("{}");
                break;
            case "huge":
                response.ContentType = "application/json";
                // A well-formed JSON string of 4,194,304 letters plus two quotes, so size is the
                // only thing wrong with it.
                await response.WriteAsync("\"" + new string('x', 4 * 1024 * 1024) + "\"");
                break;
            default:
                context.Abort();
                break;
        }
    }

    /// <summary>
    /// Web defaults match names regardless of case, and omitted values take the record's defaults:
    /// {"path":"props","kind":"status"} gives status 500, played once. Null, from bad JSON or a
    /// literal null, makes the page answer 400.
    /// </summary>
    private static Fault? ReadFault(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<Fault>(body, new JsonSerializerOptions(JsonSerializerDefaults.Web));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task<string> ReadBody(HttpRequest request)
    {
        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        try
        {
            return await reader.ReadToEndAsync();
        }
        catch (BadHttpRequestException)
        {
            // An oversized or broken body continues as empty text, so the request is still
            // recorded and answered; if it was declared as JSON, parsing then refuses it.
            return "";
        }
    }

    private void Record(HttpContext context, string path, string body, bool accepted, string refusal) =>
        Records.Add(new RecordedRequest(context.Request.Method, path, context.Request.QueryString.Value ?? "",
            context.Request.ContentType ?? "", body, accepted, refusal));
}
