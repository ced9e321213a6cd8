/*
 * Checks how ExceptionHandler turns error log lines into webhook messages, with the development
 * server as the receiver. The constructor deploys a webhook address, CreateHandler puts the
 * component into the engine, and Log.Error then triggers it. handler.Sent holds one task per
 * attempted message, and a test awaits those before it reads Messages, because delivery runs in
 * the background. Seconds moves engine time forward, so the one-minute limit is tested without
 * real waiting.
 */
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Services.Diagnostics;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Tests.Services.Server;

public sealed class ExceptionHandlerTests : ServerTestBase
{
    private const string BotToken = "bot-token-5e1f";

    /// <summary>
    /// The base constructor deploys an empty webhook, so the real one has to be set afterwards. The
    /// bot token is part of that address and is registered so that Dispose fails the test if it is
    /// logged.
    /// </summary>
    public ExceptionHandlerTests(DevServerFixture fixture) : base(fixture)
    {
        OutsideTokens.Add(BotToken);
        Redeploy(Server.BaseAddress.ToString(), webhook: Server.BaseAddress + "webhook/" + BotToken);
    }

    /// <summary>
    /// GAME_NAME is set on the template, so it is already in place when the instance starts.
    /// </summary>
    private static ExceptionHandler CreateHandler() =>
        new Template("ExceptionHandler", go => go.AddComponent<ExceptionHandler>().GAME_NAME = "SandSort").Instantiate<ExceptionHandler>();

    /// <summary>
    /// Advances in steps of a tenth of a second, so Seconds(4) is about forty frames rather than
    /// one long one.
    /// </summary>
    private static void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f) Runtime.Tick(0.1f);
    }

    private List<JsonNode> Messages => Server.Records.WebhookMessages.Select(m => JsonNode.Parse(m)!).ToList();

    [Fact]
    public async Task Errors_within_a_minute_send_one_message_and_each_is_written_to_the_log()
    {
        var handler = CreateHandler();

        // The three errors fall within about eight seconds of engine time, well inside the minute,
        // so only the first may be sent.
        Log.Error("boom 1");
        Seconds(4);
        Log.Error("boom 2");
        Seconds(4);
        Log.Error("boom 3");
        await Task.WhenAll(handler.Sent);

        var message = Assert.Single(Messages);
        Assert.Equal(["msg_type", "content"], message.AsObject().Select(p => p.Key));
        Assert.Equal("text", message["msg_type"]!.GetValue<string>());
        Assert.Equal(["text"], message["content"]!.AsObject().Select(p => p.Key));
        var text = message["content"]!["text"]!.GetValue<string>();
        Assert.StartsWith("游戏：SandSort 环境:IOS:debug\n等级：Error\n输出：boom 1\n堆栈：", text);
        Assert.Contains(nameof(Errors_within_a_minute_send_one_message_and_each_is_written_to_the_log), text);
        // The limit applies to sending alone: the errors held back are still written to the log in
        // the same format.
        Assert.Equal(3, Errors.Count(line => line.StartsWith("游戏：SandSort", StringComparison.Ordinal)));
        // The webhook call must not carry the token and signature fields that game endpoints get
        // in their query.
        Assert.Equal("", Server.Records.Requests.Single(r => r.Path == "webhook").Query);
    }

    [Fact]
    public async Task An_error_a_minute_after_a_sent_message_sends_again()
    {
        var handler = CreateHandler();
        Log.Error("first");
        await Assert.Single(handler.Sent);
        // At 59 seconds the error is held back; two seconds later, 61 after the first message, one
        // goes out. The held-back error must not restart the minute, or "second" would be lost
        // too.
        Seconds(59);
        Log.Error("too soon");
        Seconds(2);

        Log.Error("second");
        await Task.WhenAll(handler.Sent);

        Assert.Equal(2, Messages.Count);
        Assert.Contains("输出：second", Messages[1]["content"]!["text"]!.GetValue<string>());
    }

    [Fact]
    public void Lines_below_error_send_nothing()
    {
        var handler = CreateHandler();

        Log.Info("hello");
        Log.Warning("careful");

        Assert.Empty(handler.Sent);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The second column is true where nothing may be sent, even though a webhook is configured in
    /// each row.
    /// </summary>
    [Theory]
    [InlineData("production", true)]
    [InlineData("staging", true)]
    [InlineData("debug", false)]
    public async Task Only_a_debug_environment_with_a_webhook_reports(string environment, bool inert)
    {
        PellioAppEnvironment.environment = environment;

        var handler = CreateHandler();
        Log.Error("boom");

        Assert.Equal(inert, handler.Sent.Count == 0);
        Assert.Equal(!inert, Logged("ExceptionHandler enabled"));
        await Task.WhenAll(handler.Sent); // a message still on its way would land in the next test's records
    }

    [Fact]
    public void A_switch_to_production_stops_the_reports()
    {
        var handler = CreateHandler();
        PellioAppEnvironment.environment = "production";

        Log.Error("boom");
        // Going back to debug does not revive the handler: the error met in production switched it
        // off for good.
        PellioAppEnvironment.environment = "debug";
        Log.Error("boom again");

        Assert.Empty(handler.Sent);
    }

    [Fact]
    public async Task The_environment_variable_replaces_the_webhook_and_a_refused_one_sends_nothing()
    {
        Redeploy(Server.BaseAddress.ToString(), webhook: "");
        Assert.Empty(CreateHandler().Sent);

        // The deployment's webhook is empty at this point, so a message can only arrive through
        // this override.
        ServerOverrides.Lookup = name => name == ServerOverrides.WebhookUrlVariable ? Server.BaseAddress + "webhook/" + BotToken : null;
        var handler = CreateHandler();
        Log.Error("via override");
        BuildKind.IsDebug = false;
        // Passing the minute rules out the rate limit, leaving the release build as the reason the
        // second message fails.
        Seconds(61);
        Log.Error("plain http from a release build");
        var sent = await Task.WhenAll(handler.Sent);

        // A refused message still has its entry in Sent, with the result false, while the server
        // has seen just one.
        Assert.Equal([true, false], sent);
        Assert.Single(Messages);
    }
}
