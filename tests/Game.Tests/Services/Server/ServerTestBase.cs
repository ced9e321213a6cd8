using System.Text.Json.Nodes;
using SandSort.DevServer;
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Services.Server;

/// <summary>
/// A clean engine whose deployment points the debug build at the development server, with the host object
/// created. When a test ends, no token, signing key, password or outside-account token may be in its log lines.
/// </summary>
public abstract class ServerTestBase : SdkTestBase, IDisposable, IClassFixture<DevServerFixture>
{
    protected ServerTestBase(DevServerFixture fixture)
    {
        Server = fixture.Server;
        Server.Records.Clear();
        Start();
    }

    /// <summary>Pointed at the development server, with the host object, as after a fresh start of the game.</summary>
    private void Start()
    {
        UseDeployment(Server.BaseAddress.ToString());
        SandSort.Game.Services.Sdk.Environment.DeploymentSettings.Forget();
        BuildKind.IsDebug = true;
        ServerOverrides.Lookup = _ => null;
        // Only the tests of timeouts set short ones: on a busy machine the in-process server's first answers
        // (its code still being compiled) may take seconds, which must not read as a server that does not answer.
        ServerTransport.Timeout = TimeSpan.FromSeconds(30);
        HostObject = CreatePellioSystem();
    }

    /// <summary>Quits and starts the game again on the same data folder.</summary>
    protected void Restart()
    {
        SettingsStore.Save();
        Runtime.Reset();
        SettingsStore.Reload();
        Start();
    }

    /// <summary>Runs frames until <paramref name="task"/> has ended (at most 20 seconds of real time).</summary>
    protected static async Task TickUntil(Task task)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Runtime.Tick(1f / 60f);
            await Task.Delay(5);
        }
        Assert.True(task.IsCompleted, "the task did not end");
        await task;
    }

    protected DevGameServer Server { get; }
    internal PellioSystem HostObject { get; private set; } = null!;

    /// <summary>Outside-account tokens a test used; they too must never be logged.</summary>
    protected List<string> OutsideTokens { get; } = new();

    /// <summary>Requests that reached the game endpoints (not the webhook).</summary>
    protected IReadOnlyList<RecordedRequest> Requests => Server.Records.Requests.Where(r => r.Path != "webhook").ToList();

    protected static void UseDeployment(string pellioDebug, string pellioProduction = "", string tavrixDebug = "", string tavrixProduction = "",
        string webhook = "") =>
        Resources.Register("Deployment/deployment", new JsonObject
        {
            ["sdk"] = new JsonObject
            {
                ["basicAuthDebug"] = new JsonObject { ["username"] = DevServerFixture.User, ["password"] = DevServerFixture.Password },
                ["basicAuthProduction"] = new JsonObject { ["username"] = "ProdUser", ["password"] = "ProdPassword" },
            },
            ["server"] = new JsonObject
            {
                ["pellio"] = new JsonObject { ["debug"] = pellioDebug, ["production"] = pellioProduction },
                ["tavrix"] = new JsonObject { ["debug"] = tavrixDebug, ["production"] = tavrixProduction },
            },
            ["diagnostics"] = new JsonObject { ["webhookUrl"] = webhook },
        }.ToJsonString());

    /// <summary>Another deployment from now on.</summary>
    protected static void Redeploy(string pellioDebug, string pellioProduction = "", string tavrixDebug = "", string tavrixProduction = "",
        string webhook = "")
    {
        UseDeployment(pellioDebug, pellioProduction, tavrixDebug, tavrixProduction, webhook);
        SandSort.Game.Services.Sdk.Environment.DeploymentSettings.Forget();
    }

    /// <summary>Makes the next <paramref name="count"/> requests to <paramref name="path"/> fail as <paramref name="fault"/> says.</summary>
    protected void Fail(string path, string kind, int status = 500, double seconds = 0, int count = 1) =>
        Server.Records.AddFault(new Fault(path, kind, status, seconds, count));

    protected List<SandSort.Game.Services.Server.Model.ErrorData> CaptureErrors()
    {
        var errors = new List<SandSort.Game.Services.Server.Model.ErrorData>();
        HostObject.RequestErrorCallback += errors.Add;
        return errors;
    }

    public new void Dispose()
    {
        var secrets = Server.Accounts.IssuedSecrets.Concat([DevServerFixture.Password]).Concat(OutsideTokens).ToList();
        var leaks = Lines.Where(l => secrets.Any(s => l.line.Contains(s, StringComparison.Ordinal))).Select(l => l.line).ToList();
        base.Dispose();
        Assert.Empty(leaks);
    }
}
