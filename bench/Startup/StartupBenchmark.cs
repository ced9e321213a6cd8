using System.Text.Json.Nodes;

namespace SandSort.Bench.Startup;

/// <summary>
/// Start-up and memory of the real game, measured from outside on its own executable (build it in Release
/// first), in a window (needs a display: run under xvfb-run) and headless:
/// <list type="bullet">
/// <item>a first launch on an empty data folder and a second launch on the same folder: process start to the
/// first drawn frame and to the home page, CPU time to the home page, CPU time the process still uses once
/// the home page shows (background work), peak resident memory with the home page idle;</item>
/// <item>peak resident memory on level 2000 and on the 30-tube challenge board.</item>
/// </list>
/// dotnet run -c Release --project bench/SandSort.Bench.csproj -- startup [--app PATH] [--headless-only]
/// CPU times and memory hardly depend on the machine's load; wall times do.
/// </summary>
public static class StartupBenchmark
{
    private const int QuietPollMs = 500;
    private const int QuietPolls = 6;
    private const int EarlyPolls = 4;
    private const double QuietCores = 0.1;
    private const int MaxSettleMs = 25_000;
    private const int MaxHomePolls = 3000;

    public static void Run(string[] args)
    {
        var app = AppExecutable.Find(args);
        if (app is null)
        {
            Console.WriteLine("startup: the game is not built; run dotnet build -c Release src/App first (or give --app PATH)");
            return;
        }
        var window = !args.Contains("--headless-only") && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!window) Console.WriteLine("startup: no DISPLAY (or --headless-only): window figures left out; run under xvfb-run -a -s '-screen 0 1280x1100x24'");
        Console.WriteLine($"startup: {app} ({Build.PrecompiledImages.Describe(Path.GetDirectoryName(app)!)})");
        if (window)
        {
            Report("window", Measure(app, headless: false));
            ReportFloor();
        }
        Report("headless", Measure(app, headless: true));
    }

    private static List<LaunchFigures> Measure(string app, bool headless)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sandsort-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            return
            [
                Launch(app, headless, folder, "first launch, empty data folder", [], toHome: true),
                Launch(app, headless, folder, "second launch", [], toHome: true),
                Launch(app, headless, folder + "-level", "level 2000", ["--level", "2000"], toHome: false),
                Launch(app, headless, folder + "-multi", "30-tube board", ["--mode", "MultiStacks", "--special", "8"], toHome: false),
            ];
        }
        finally
        {
            foreach (var dir in new[] { folder, folder + "-level", folder + "-multi" })
                if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    private static LaunchFigures Launch(string app, bool headless, string folder, string name, string[] extra, bool toHome)
    {
        var arguments = new List<string> { "--data-dir", folder };
        if (headless) arguments.Add("--headless");
        arguments.AddRange(extra);
        using var game = GameProcess.Start(app, arguments);
        game.Ask("frames 1");
        var firstAnswer = game.WallSeconds;
        double? home = null, cpuToHome = null;
        if (toHome)
        {
            WaitForHome(game);
            home = game.WallSeconds;
            cpuToHome = game.CpuSeconds;
        }
        var steps = StartupSteps.Read(game);
        var (early, busiest, steady) = Settle(game);
        var memory = game.Ask("memory");
        // The game's own timeline says when a frame was shown; the first answer to "frames 1" comes a frame
        // or so later (and is all a headless run, or a build without the timeline, has).
        var firstFrame = steps.At(StartupSteps.FirstFrameShown) ?? firstAnswer;
        if (toHome) home = steps.At(StartupSteps.HomeActive) ?? home;
        var figures = new LaunchFigures(name, steps.At(StartupSteps.CoverShown) ?? steps.At(StartupSteps.FirstFrameShown), firstFrame, home, cpuToHome,
            early, busiest, steady, game.PeakResidentMiB, Number(memory, "liveAfterCollectionMiB"));
        game.Quit();
        return figures;
    }

    private static void WaitForHome(GameProcess game)
    {
        for (var poll = 0; poll < MaxHomePolls; poll++)
        {
            var scene = game.Ask("scene")["scene"]?.GetValue<string>();
            if (scene == "Home") return;
            // A first launch opens the story's first scene; a player can skip it straight to the home page.
            if (scene == "PlotScene") game.Ask("tap SkipBtn");
            game.Ask("frames 1");
        }
        throw new InvalidOperationException("the home page did not show");
    }

    /// <summary>
    /// Leaves the game alone until its CPU use stays at a steady floor (nothing, headless; drawing the frames,
    /// in a window) for a few seconds; returns the cores it used in the first two seconds, the share of a core its
    /// busiest thread used in them, and the cores it used at the end.
    /// </summary>
    private static (double early, double busiest, double steady) Settle(GameProcess game)
    {
        var rates = new List<double>();
        var last = game.CpuSeconds;
        var threadsAtStart = game.ThreadCpuSeconds();
        var busiest = 0.0;
        for (var waited = 0; waited < MaxSettleMs; waited += QuietPollMs)
        {
            Thread.Sleep(QuietPollMs);
            if (rates.Count == EarlyPolls - 1) busiest = BusiestThread(threadsAtStart, game.ThreadCpuSeconds(), EarlyPolls * QuietPollMs / 1000.0);
            var now = game.CpuSeconds;
            rates.Add((now - last) / (QuietPollMs / 1000.0));
            last = now;
            if (rates.Count >= EarlyPolls + QuietPolls && rates.TakeLast(QuietPolls).All(r => r <= rates.Min() + QuietCores)) break;
        }
        return (rates.Take(EarlyPolls).Average(), busiest, Median(rates.TakeLast(QuietPolls)));
    }

    /// <summary>The largest share of a core one thread used between two readings <paramref name="seconds"/> apart.</summary>
    private static double BusiestThread(Dictionary<int, double> before, Dictionary<int, double> after, double seconds) =>
        after.Select(t => (t.Value - before.GetValueOrDefault(t.Key)) / seconds).DefaultIfEmpty(0).Max();

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }

    private static double Number(JsonObject answer, string key) => answer[key]?.GetValue<double>() ?? double.NaN;

    private static void Report(string kind, List<LaunchFigures> runs)
    {
        Console.WriteLine();
        Console.WriteLine($"{kind}: (wall times depend on the machine's load; CPU and memory hardly do)");
        Console.WriteLine($"  {"run",-32} {"cover",6} {"1st frame",9} {"Home",7} {"Home-1st",8} {"CPU→Home",9} {"cores 2s",8} {"busiest",7} {"steady",7} {"peak RSS",9} {"live heap",9}");
        foreach (var r in runs)
            Console.WriteLine($"  {r.Name,-32} {Seconds(r.CoverSeconds),6} {r.FirstFrameSeconds,8:0.000}s {Seconds(r.HomeSeconds),7} {Seconds(r.HomeSeconds - r.FirstFrameSeconds),8} {Seconds(r.CpuToHomeSeconds),9} {r.EarlyCores,8:0.00} {r.BusiestThreadCores,7:0.00} {r.SteadyCores,7:0.00} {r.PeakResidentMiB,6:0} MiB {r.LiveManagedMiB,5:0} MiB");
        Console.WriteLine("  cover: the start screen's backdrop in the window; 1st frame: the first frame of the game's scene shown (window) or the first driver answer (headless); Home-1st: the loading screen's time, the scene-change cover's 0.53 s designed");
        Console.WriteLine("  cores 2s / steady: cores the process kept busy in the 2 s after Home (or the board) showed, and once settled (in a window: drawing 60 frames a second)");
        Console.WriteLine("  busiest: the share of one core its busiest thread used in those 2 s (1.00: a core kept busy)");
    }

    /// <summary>The bare window's cost for about as many full frames as the game shows before its home page (first and second launch).</summary>
    private static void ReportFloor()
    {
        foreach (var frames in FloorFrames)
            Console.WriteLine(FloorProbeRuns.Measure(frames) is { } floor
                ? $"  floor: a bare raylib window drawing {frames} full frames at 60 a second: {floor.cpu:0.000} s CPU, {floor.wall:0.000} s wall, peak {floor.peakMiB:0} MiB"
                : "  floor: the bare window could not be opened");
    }

    /// <summary>The issue's own probe draws 31 frames; a first launch shows some 40 full frames before its home page.</summary>
    private static readonly int[] FloorFrames = [31, 40];

    private static string Seconds(double? s) => s is { } v ? $"{v:0.000}s" : "-";
}
