using System.Diagnostics.Tracing;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Bench.Board;

/// <summary>
/// Counts the bytes the game loop allocates in each frame of the 30-tube board of <see cref="PourFrameBenchmark"/>
/// while 6 pours run there and back (whole tubes into empty ones), once the board has warmed up, and names the types behind them from the
/// runtime's allocation samples (one sample about every 100 KB). dotnet run -c Release --project bench/SandSort.Bench.csproj -- pour-allocations
/// Target: 0 bytes per frame.
/// </summary>
public static class PourFrameAllocations
{
    public const string Command = "pour-allocations";
    private const int WarmRounds = 4;
    private const int Rounds = 40;
    private const int FramesPerRound = 150;
    private const int Pours = 6;

    public static void Run()
    {
        FreshBoardFrames();
        var fresh = FreshBoardFrames();
        Console.WriteLine($"fresh board, frames 21-50 after six taps: {fresh.Average():0} bytes per frame; by frame: {string.Join(" ", fresh)}");
        var tubes = BenchBoards.Scene(ShuttleBoard(), PlayingLevelMode.Default).stacks;
        for (var round = 0; round < WarmRounds; round++) Round(tubes, round); // makes art, sounds and pooled objects, compiles the code
        using var samples = new AllocationSamples();
        var perFrame = new List<long>();
        for (var round = WarmRounds; round < WarmRounds + Rounds; round++) perFrame.AddRange(Round(tubes, round));
        var total = perFrame.Sum();
        Console.WriteLine($"pour frames: {total / (double)perFrame.Count:0} bytes allocated per frame on average over {perFrame.Count} frames "
            + $"({Rounds} rounds of {Pours} pours there and back on {BenchBoards.Tubes} tubes); {perFrame.Count(b => b > 0)} frames allocated, the most {perFrame.Max()} bytes");
        foreach (var (type, count) in samples.ByType.OrderByDescending(p => p.Value).Take(15))
            Console.WriteLine($"  {count,4} samples  {type}");
        var moved = tubes.Take(Pours).Count(t => t.stackContent == 0);
        if (moved != (WarmRounds + Rounds) % 2 * Pours) Console.WriteLine($"  the pours did not all run ({moved} of the first {Pours} tubes are empty)");
        Console.WriteLine(total == 0 ? "  target 0 bytes per frame: met" : $"  target 0 bytes per frame: MISSED ({total / (double)(Rounds * Pours):0} bytes per pour, in the frames where a pour starts, lands or ends)");
    }

    /// <summary>
    /// The frames <see cref="PourFrameBenchmark"/> measures: a fresh board, six pours set going, 20 frames,
    /// then the bytes of each of the next 30 frames.
    /// </summary>
    private static List<long> FreshBoardFrames()
    {
        var tubes = BenchBoards.Scene(BenchBoards.SixEmpty(), PlayingLevelMode.MultiStacks).stacks;
        for (var i = 0; i < Pours; i++)
        {
            tubes[i].Tap();
            tubes[BenchBoards.Tubes - 1 - i].Tap();
        }
        for (var frame = 0; frame < 20; frame++) Runtime.Tick(BenchBoards.Frame);
        return BenchBoards.FrameBytes(30);
    }

    /// <summary>30 tubes: 6 complete ones that pour into the 6 empty last ones and back, and 18 mixed ones between.</summary>
    private static LevelData ShuttleBoard()
    {
        var units = new List<int>();
        for (var tube = 0; tube < Pours; tube++) units.AddRange([tube, tube, tube, tube]);
        for (var tube = Pours; tube < BenchBoards.Tubes - Pours; tube++) units.AddRange([tube % 16, (tube + 5) % 16, tube % 16, (tube + 5) % 16]);
        return new LevelData { numStack = BenchBoards.Tubes, bubbleTypes = units };
    }

    /// <summary>Six pours from the first tubes into the last ones (back again on odd rounds) until they end; the bytes each frame allocated.</summary>
    private static List<long> Round(List<TheStack2> tubes, int round)
    {
        for (var i = 0; i < Pours; i++)
        {
            var (from, to) = (tubes[i], tubes[BenchBoards.Tubes - 1 - i]);
            if (round % 2 == 1) (from, to) = (to, from);
            from.Tap();
            to.Tap();
        }
        AllocationSamples.Counting = true;
        var bytes = BenchBoards.FrameBytes(FramesPerRound);
        AllocationSamples.Counting = false;
        return bytes;
    }

    /// <summary>The runtime's allocation-tick events, counted by the type allocated.</summary>
    private sealed class AllocationSamples : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;
        public readonly Dictionary<string, int> ByType = new();

        /// <summary>Samples are counted only while this is set (the measured frames).</summary>
        public static volatile bool Counting;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!Counting || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.Payload is null) return;
            var index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
            if (index < 0 || e.Payload[index] is not string type) return;
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + 1;
        }
    }
}
