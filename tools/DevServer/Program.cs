using System.Globalization;
using System.Text.Json.Nodes;
using SandSort.DevServer;

// The development game server: dotnet run --project tools/DevServer [-- --port N]
// It accepts the debug credential pair of content/Deployment/deployment.json and listens on 127.0.0.1 only.
// Besides the game's endpoints it serves, for developers:
//   POST /webhook/{anything}   a chat-bot webhook that records text messages
//   GET  /_dev/requests        the requests it received (method, path, query, body, accepted or why refused)
//   GET  /_dev/webhook         the webhook messages it recorded
//   POST /_dev/fault           {"path":"tokens/device","kind":"status","status":503,"count":1} makes the next answers fail
//                              (kinds: api-error, status, plain-status, garbage, slow + seconds, hold, huge, drop)
//   POST /_dev/release         lets answers held by a "hold" fault go
//   POST /_dev/reset           forgets requests, messages, faults and accounts
var port = 5080;
for (var i = 0; i + 1 < args.Length; i++)
    if (args[i] == "--port" && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var chosen)) port = chosen;

var pair = DebugPair(Path.Combine(AppContext.BaseDirectory, "deployment.json"));
await using var server = await DevGameServer.StartAsync(new DevServerOptions { Port = port, BasicUser = pair.user, BasicPassword = pair.password });
Console.WriteLine($"SandSort development server on {server.BaseAddress}");
Console.WriteLine($"Point the game at it: SANDSORT_SERVER_URL={server.BaseAddress} (debug build); webhook: {server.BaseAddress}webhook/dev");
await server.WaitForShutdownAsync();

static (string user, string password) DebugPair(string path)
{
    try
    {
        var pair = JsonNode.Parse(File.ReadAllText(path))?["sdk"]?["basicAuthDebug"];
        return (pair?["username"]?.GetValue<string>() ?? "", pair?["password"]?.GetValue<string>() ?? "");
    }
    catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException)
    {
        Console.Error.WriteLine("could not read the debug credential pair from " + path + "; accepting an empty pair");
        return ("", "");
    }
}
