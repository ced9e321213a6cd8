using System.Diagnostics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Holds the loop to its frame rate: after a frame, waits out what is left of its share of the second. The
/// loop paces itself (raylib's own wait sits in EndDrawing, which a frame that is not drawn never reaches).
/// The wait sleeps, and only its last <see cref="FinalWaitMs"/> goes through raylib's precise wait, whose
/// closing busy loop would otherwise keep a core busy for a twentieth of every idle frame. A late frame is
/// not made up for; the next one starts at once.
/// </summary>
internal sealed class FramePacer(int targetFps)
{
    /// <summary>The end of a wait that is left to raylib's precise wait.</summary>
    public const double FinalWaitMs = 1.0;

    /// <summary>Milliseconds each frame should take; 0 when running as fast as possible.</summary>
    public double PeriodMs { get; } = targetFps > 0 ? 1000.0 / targetFps : 0;

    /// <summary>Milliseconds still to wait for a frame that started at <paramref name="startMs"/>, now being <paramref name="now"/>.</summary>
    public double Remaining(double startMs, double now) => PeriodMs <= 0 ? 0 : Math.Max(0, startMs + PeriodMs - now);

    /// <summary>Waits until the frame that started at <paramref name="startMs"/> on <paramref name="clock"/> has had its share.</summary>
    public void Wait(Stopwatch clock, double startMs)
    {
        var ms = Remaining(startMs, clock.Elapsed.TotalMilliseconds);
        if (ms > FinalWaitMs) Thread.Sleep(TimeSpan.FromMilliseconds(ms - FinalWaitMs));
        ms = Remaining(startMs, clock.Elapsed.TotalMilliseconds);
        if (ms > 0) Raylib.WaitTime(ms / 1000.0);
    }
}
