using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Holds the loop to its frame rate: after a frame, waits out what is left of its share of the second. The
/// loop paces itself (raylib's own wait sits in EndDrawing, which a frame that is not drawn never reaches).
/// A late frame is not made up for; the next one starts at once.
/// </summary>
internal sealed class FramePacer(int targetFps)
{
    /// <summary>Milliseconds each frame should take; 0 when running as fast as possible.</summary>
    public double PeriodMs { get; } = targetFps > 0 ? 1000.0 / targetFps : 0;

    /// <summary>Milliseconds still to wait for a frame that started at <paramref name="startMs"/>, now being <paramref name="nowMs"/>.</summary>
    public double Remaining(double startMs, double nowMs) => Math.Max(0, startMs + PeriodMs - nowMs);

    public void Wait(double startMs, double nowMs)
    {
        var ms = Remaining(startMs, nowMs);
        if (ms > 0) Raylib.WaitTime(ms / 1000.0);
    }
}
