using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Bench.Board;

/// <summary>Boards for the board benchmarks: a clean engine, a scratch data folder, quiet logging.</summary>
internal static class BenchBoards
{
    public const float Frame = 1f / 60f;
    public const int Tubes = 30;

    private static readonly string DataDirectory = Path.Combine(Path.GetTempPath(), "sandsort-bench-board");

    /// <summary>The scene of a board, its controller awake; the board is built when <paramref name="level"/> is given.</summary>
    public static MainController2 Scene(LevelData? level, PlayingLevelMode mode)
    {
        Runtime.Reset();
        DataFolder.Override(DataDirectory);
        Log.MinimumLevel = LogLevel.Warning;
        LevelMode.playingLevelMode = mode;
        var controller = BoardPlayground.BuildScene(level ?? new LevelData(), withTutorial: false);
        if (level == null) controller.GetComponent<BoardStarter>()!.level = null;
        Runtime.Tick(Frame);
        return controller;
    }

    /// <summary>Runs <paramref name="frames"/> frames; the bytes the game loop allocated in each.</summary>
    public static List<long> FrameBytes(int frames)
    {
        var bytes = new List<long>(frames);
        for (int frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Tick(Frame);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return bytes;
    }

    /// <summary>30 full tubes, no two neighbours alike on top and no room anywhere: the move check scans every pair.</summary>
    public static LevelData NoMoveLeft()
    {
        var units = new List<int>();
        for (int tube = 0; tube < Tubes; tube++)
        {
            int top = tube % 16, under = (tube + 5) % 16;
            units.AddRange([under, top, under, top]);
        }
        return new LevelData { numStack = Tubes, bubbleTypes = units };
    }

    /// <summary>The many-tubes challenge deal of 30 tubes.</summary>
    public static LevelData ChallengeDeal() => SpecialLevelDeal.Draw(Tubes, new Random(30));

    /// <summary>24 full tubes and 6 empty ones, so 6 pours can run at once.</summary>
    public static LevelData SixEmpty()
    {
        var units = new List<int>();
        for (int tube = 0; tube < Tubes - 6; tube++) units.AddRange([tube % 16, tube % 16, (tube + 3) % 16, (tube + 3) % 16]);
        return new LevelData { numStack = Tubes, bubbleTypes = units };
    }
}
