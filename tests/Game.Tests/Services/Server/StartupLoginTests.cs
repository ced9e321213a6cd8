/*
 * Starts the whole game and checks that the device login runs beside it without holding up the way
 * to the Home scene. StartGameUntilHome drives the frames, and BackgroundLogin.Pending is the
 * login task, which TickUntil then runs to its end. One test restarts on the same data to show
 * that the stored login is reused; the other holds the server's answer back while the game goes
 * on.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Services.Server.Account;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Tests.Services.Server;

public sealed class StartupLoginTests : ServerTestBase
{
    public StartupLoginTests(DevServerFixture fixture) : base(fixture) => Log.MinimumLevel = LogLevel.Info;

    private static async Task StartGameUntilHome()
    {
        BelviaArchive.InPlot = false;
        GameBootstrap.Start();
        // Gives up after 900 frames, 15 seconds of game time; the scene must be Home and its fade
        // finished.
        for (var i = 0; i < 900 && (SceneManager.GetActiveScene().buildIndex != (int)Scenes.Home || ScreenFaderController.IsChangeScene); i++)
        {
            Runtime.Tick(1f / 60f);
            // A short real pause every 30 frames lets background work proceed, since the ticks
            // alone take hardly any real time.
            if (i % 30 == 0) await Task.Delay(1);
        }
        Assert.Equal((int)Scenes.Home, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public async Task The_game_logs_in_in_the_background_at_start_and_a_second_start_uses_the_stored_login()
    {
        await StartGameUntilHome();
        await TickUntil(BackgroundLogin.Pending!);

        Assert.True(UserManager.IsSignedIn);
        Assert.Equal(["tokens/device"], Requests.Select(r => r.Path));

        Restart();
        // Restart resets the engine, so the level chosen in the constructor is set again.
        Log.MinimumLevel = LogLevel.Info;
        await StartGameUntilHome();
        await TickUntil(BackgroundLogin.Pending!);

        // Restart does not clear the server's records, so still seeing one request means the
        // second start sent none.
        Assert.Equal(["tokens/device"], Requests.Select(r => r.Path));
        Assert.True(UserManager.IsSignedIn);
    }

    [Fact]
    public async Task A_server_that_does_not_answer_keeps_nobody_waiting()
    {
        // Longer than the test should need, so the login is still pending because of the held
        // answer and does not end by timing out.
        ServerTransport.Timeout = TimeSpan.FromSeconds(60);
        Fail("tokens/device", "hold");

        await StartGameUntilHome();

        var pending = BackgroundLogin.Pending!;
        // Bounded by the wall clock (a minute, for a broken run only): a busy machine can take seconds to send it.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); Requests.Count == 0 && waited.Elapsed < TimeSpan.FromSeconds(60);) await Task.Delay(10);
        Assert.Equal("tokens/device", Assert.Single(Requests).Path);
        Assert.False(pending.IsCompleted);
        Assert.False(UserManager.IsSignedIn);
        Server.Records.ReleaseHeld();
        await TickUntil(pending);
        // The released answer brings no token, so the login ends without signing in and logs
        // exactly one error about it.
        Assert.False(UserManager.IsSignedIn);
        Assert.Single(Errors, line => line.Contains("carries no token", StringComparison.Ordinal));
    }
}
