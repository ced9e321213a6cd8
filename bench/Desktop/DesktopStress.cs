/*
 * Runs the stress scene in a real window for a fixed number of frames and prints how long they
 * took. The run registers and loads the scene, then hands the host a callback that collects one
 * timing per frame past the warm-up. Once the host returns, the report turns the collected list
 * into median, 95th percentile and maximum for each phase, and judges only the whole frame's 95th
 * percentile against the target.
 */
using System.Diagnostics;
using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Bench.Desktop;

/// <summary>
/// Frame times of the desktop window on the stress scene: update, draw and present of 600 frames after
/// a warm-up, and the start-up to the first shown frame. Needs a display (run under Xvfb on servers):
/// dotnet run -c Release --project bench -- desktop [--shot FILE]
/// </summary>
public static class DesktopStress
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("desktop stress: no DISPLAY; run it under xvfb-run -a -s '-screen 0 1280x1100x24'");
            return;
        }
        // Converted to UTC because the callback subtracts it from DateTime.UtcNow; a local time
        // would shift the result by the zone offset.
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double? firstFrameSinceProcessStart = null;
        var timings = new List<FrameTiming>();
        SceneManager.Register(0, "Stress", StressScene.Build);
        SceneManager.LoadScene(0);
        var options = new DesktopOptions
        {
            TargetFps = 0,
            FixedTimeStep = 1f / 60f,
            MaxFrames = WarmupFrames + MeasuredFrames,
            Audio = false,
            FinalScreenshotPath = ShotPath(args),
            FrameTimed = t =>
            {
                // The null-coalescing assignment keeps the value of the first call, warm-up
                // included; later frames leave it alone.
                firstFrameSinceProcessStart ??= (DateTime.UtcNow - processStart).TotalSeconds;
                if (t.Frame > WarmupFrames) timings.Add(t);
            },
        };
        var exit = DesktopHost.Run(options);
        Report(exit, timings, firstFrameSinceProcessStart);
    }

    private static string? ShotPath(string[] args)
    {
        var i = Array.IndexOf(args, "--shot");
        // Null when the flag is absent or is the last argument with no file name after it.
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static void Report(int exit, List<FrameTiming> timings, double? firstFrameSinceProcessStart)
    {
        // The statistics below need at least one timing, so a run that ended within the warm-up is
        // reported as failed even with exit code 0.
        if (exit != 0 || timings.Count == 0)
        {
            Console.WriteLine($"desktop stress: the window run failed (exit code {exit})");
            return;
        }
        // Counted after the run from the scenes still loaded, so it is the number alive at the
        // end, not an average.
        var live = ParticleCount();
        Console.WriteLine($"desktop stress: {StressScene.Tubes} tubes, {StressScene.Pours} pours, {live} particles, {StressScene.Texts} texts, {timings.Count} frames");
        Line("update", timings.Select(t => t.UpdateMs));
        Line("draw", timings.Select(t => t.DrawMs));
        Line("present", timings.Select(t => t.PresentMs));
        Line("frame", timings.Select(t => t.TotalMs));
        Console.WriteLine($"  start-up: window open to first frame {DesktopHost.LastStartupSeconds * 1000:0} ms; process start to first frame {firstFrameSinceProcessStart * 1000:0} ms");
        var p95 = Percentile(timings.Select(t => t.TotalMs).ToList(), 0.95);
        Console.WriteLine(p95 < 8 ? "  target p95 < 8 ms: met" : $"  target p95 < 8 ms: MISSED ({p95:0.00} ms)");
    }

    private static int ParticleCount()
    {
        var n = 0;
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
                foreach (var ps in root.GetComponentsInChildren<ParticleSystem>())
                    n += ps.particleCount;
        return n;
    }

    private static void Line(string name, IEnumerable<double> values)
    {
        var list = values.ToList();
        Console.WriteLine($"  {name,-8} median {Percentile(list, 0.5),6:0.00} ms   p95 {Percentile(list, 0.95),6:0.00} ms   max {list.Max(),6:0.00} ms");
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToList();
        // Nearest rank: for 600 values and p = 0.95 the rank is 570, so index 569 is read, and the
        // median is index 299. The result is one of the measured values, never an interpolation.
        // The list must not be empty, since the clamp would then get an upper bound of -1 and
        // throw.
        var index = Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1);
        return sorted[index];
    }
}
