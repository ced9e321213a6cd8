using SandSort.Engine;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Tests.Services.Sdk;

/// <summary>
/// A clean engine with a temp data folder, a recording host SDK, a hand-moved local clock and the log lines
/// written meanwhile. Helpers create the persistent SDK objects as the loading scene does.
/// </summary>
public abstract class SdkTestBase : GameTest
{
    internal FakeNativeHost Host { get; } = new();
    internal FakeClock Clock { get; } = new();

    protected SdkTestBase() : base(logLevel: LogLevel.Debug, folderPrefix: "sandsort-sdk-tests-")
    {
        Resources.Register("Deployment/deployment", "{}");
        PellioAppInteraction.Host = Host;
        LocalClock.Source = () => Clock.Now;
    }

    protected bool Logged(string line) => WasLogged(line);

    /// <summary>The host object, as the first scene carries it, keeping the test's log level.</summary>
    internal static PellioSystem CreatePellioSystem() =>
        new Template("PellioSystem", go =>
        {
            var system = go.AddComponent<PellioSystem>();
            system.isDontDestroy = true;
            system.logFilter = LogLevel.Debug;
        }).Instantiate<PellioSystem>();

    internal static ABConfig CreateAbConfig(AdAppear adAppear = AdAppear.Show, bool rewardVideo = true) =>
        new Template("ABConfig", go =>
        {
            var config = go.AddComponent<ABConfig>();
            config.adAppear = adAppear;
            config.rewardVideo = rewardVideo;
            config.isDebug = false;
        }).Instantiate<ABConfig>();

    /// <summary>The SDK controller after its first frame (it becomes the instance before that frame).</summary>
    internal static GameAppSdkController CreateController()
    {
        var controller = new Template("GameAppSdkController", go => go.AddComponent<GameAppSdkController>())
            .Instantiate<GameAppSdkController>();
        Runtime.Tick(1f / 60f);
        return controller;
    }

    /// <summary>Every remote answer the game reads, set on the recording host.</summary>
    internal void SetRemote(string key, string value) => Host.Remote[key] = value;
}
