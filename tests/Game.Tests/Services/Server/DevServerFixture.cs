using SandSort.DevServer;

namespace SandSort.Game.Tests.Services.Server;

/// <summary>One development game server per test class, on a free loopback port.</summary>
public sealed class DevServerFixture : IAsyncLifetime
{
    public const string User = "qa_tester_1";
    public const string Password = "pw_secret9x";

    public DevGameServer Server { get; private set; } = null!;

    public async ValueTask InitializeAsync() =>
        Server = await DevGameServer.StartAsync(new DevServerOptions { Port = 0, BasicUser = User, BasicPassword = Password });

    public async ValueTask DisposeAsync() => await Server.DisposeAsync();
}
