using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Story;

/// <summary>
/// A clean engine with its own temp data folder, a recording host SDK, fake story adverts and the log lines
/// written meanwhile. Frames run at the fixed step.
/// </summary>
public abstract class StoryTestBase : GameTest
{
    protected const float Step = 1f / 60f;

    protected StoryTestBase() : base(folderPrefix: "sandsort-story-tests-")
    {
        PellioAppInteraction.Host = Host;
        Game.Story.Util.AdsController.Adverts = Adverts;
    }

    internal FakeNativeHost Host { get; } = new();
    internal FakeStoryAdverts Adverts { get; } = new();

    protected static void Seconds(float seconds) => Runtime.Run(seconds, Step);

    /// <summary>Ticks until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    protected static void RunUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return;
            Runtime.Tick(Step);
        }
        Assert.Fail($"condition not reached within {maxFrames} frames");
    }
}
