namespace SandSort.Engine.Tests.Timing;

/// <summary>
/// Base of tests that run frames: a clean engine before and after each test, a fixed 1/60 s step, and the
/// error lines logged meanwhile.
/// </summary>
public abstract class FrameTestBase : IDisposable
{
    protected const float Step = 1f / 60f;
    protected const int Never = -1;

    private readonly IDisposable _sink;

    protected FrameTestBase()
    {
        Runtime.Reset();
        _sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error) Errors.Add(message);
        });
    }

    protected List<string> Errors { get; } = new();

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Step);
    }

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

    public void Dispose()
    {
        _sink.Dispose();
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }
}
