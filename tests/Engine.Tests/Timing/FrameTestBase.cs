using SandSort.TestKit;

namespace SandSort.Engine.Tests.Timing;

/// <summary>Base of tests that run frames: a clean engine per test, a fixed 1/60 s step, and the errors logged meanwhile.</summary>
public abstract class FrameTestBase : IsolatedTest
{
    protected const float Step = 1f / 60f;
    protected const int Never = -1;

    /// <summary>Runs frames until <paramref name="done"/> holds; returns that frame's number, or <see cref="Never"/>.</summary>
    protected static int FramesUntil(Func<bool> done, int limit = 600)
    {
        for (var i = 0; i < limit; i++)
        {
            Runtime.Tick(Step);
            if (done()) return Time.frameCount;
        }
        return Never;
    }
}
