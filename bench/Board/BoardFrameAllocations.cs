using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Bench.Board;

/// <summary>
/// Bytes the game loop allocates per frame on a level board outside the pour itself: the idle board, a lifted
/// tube, the frames after an undo and the win's fireworks, each once warmed up (the first time of each made its
/// objects). dotnet run -c Release --project bench/SandSort.Bench.csproj -- board-allocations
/// Target: 0 bytes per frame in each.
/// </summary>
public static class BoardFrameAllocations
{
    public const string Command = "board-allocations";
    private const int Frames = 240;

    public static void Run()
    {
        Report("idle board", Idle);
        Report("lifted tube, held", Lifted);
        Report("after an undo", AfterUndo);
        Report("win fireworks", Fireworks);
        Report("taps that pour", TappedPours);
    }

    private static void Report(string name, Func<List<long>> frames)
    {
        frames();
        var bytes = frames();
        long total = bytes.Sum();
        Console.WriteLine($"{name,-20} {total / (double)bytes.Count,8:0.0} bytes per frame over {bytes.Count} frames; "
            + $"{bytes.Count(b => b > 0)} frames allocated, the most {bytes.Max()} bytes{(total == 0 ? "" : "  (target 0: MISSED)")}");
        var allocating = bytes.Select((b, frame) => (b, frame)).Where(p => p.b > 0).Take(8).Select(p => $"frame {p.frame + 1}: {p.b} B");
        if (total > 0) Console.WriteLine($"  {string.Join(", ", allocating)}");
    }

    private static MainController2 Board()
    {
        var controller = BenchBoards.Scene(BenchBoards.SixEmpty(), PlayingLevelMode.Default);
        Step(30);
        return controller;
    }

    private static List<long> Idle()
    {
        Board();
        return Measure(Frames);
    }

    private static List<long> Lifted()
    {
        var tubes = Board().stacks;
        tubes[0].Tap();
        return Measure(Frames);
    }

    /// <summary>A pour into an empty tube, played out, then taken back: the frames of the sand flowing back and after.</summary>
    private static List<long> AfterUndo()
    {
        var controller = Board();
        controller.NumUndo = MainController2.UndoBudget;
        var tubes = controller.stacks;
        tubes[0].Tap();
        tubes[^1].Tap();
        Step(180);
        controller.Undo();
        return Measure(Frames);
    }

    /// <summary>Three chains of fireworks, as the win starts them (each firework goes back to its pool and starts the next).</summary>
    private static List<long> Fireworks()
    {
        var controller = Board();
        for (int i = 0; i < 3; i++) controller.CreateWinFx();
        Step(60);
        return Measure(Frames * 2);
    }

    /// <summary>
    /// A run poured from one empty tube into another and back through real taps (the frames that handle the taps
    /// count: the lift, the pour rule and the move record), ten times after four warm-up pours.
    /// </summary>
    private static List<long> TappedPours()
    {
        var tubes = Board().stacks;
        var (a, b) = (tubes[^1], tubes[^2]);
        Tap(tubes[0]);
        Step(1);
        Tap(a);
        Step(180);
        var bytes = new List<long>();
        for (int pour = 0; pour < 14; pour++)
        {
            var (from, to) = pour % 2 == 0 ? (a, b) : (b, a);
            var frames = new List<long>();
            Tap(from);
            frames.AddRange(BenchBoards.FrameBytes(1));
            Tap(to);
            frames.AddRange(BenchBoards.FrameBytes(180));
            if (pour >= 4) bytes.AddRange(frames);
        }
        return bytes;
    }

    private static void Tap(TheStack2 tube)
    {
        var collider = tube.GetComponent<BoxCollider2D>()!;
        var centre = tube.transform.TransformPoint(new System.Numerics.Vector3(collider.offset, 0));
        InputSystem.Instance.Tap(Camera.main!.WorldToScreenPoint(centre));
    }

    private static void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(BenchBoards.Frame);
    }

    private static List<long> Measure(int frames) => BenchBoards.FrameBytes(frames);
}
