using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Integration;

/// <summary>Plays the live level through the input system: the first level's tutorial pour, then the solver's pours.</summary>
internal static class LevelPlayer
{
    private const float Step = 1f / 60f;

    private static MainController2 Board => MainController2.instance!;

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Step);
    }

    private static void RunUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames && !done(); frame++) Runtime.Tick(Step);
        Assert.True(done(), $"condition not reached within {maxFrames} frames");
    }

    /// <summary>The tutorial's pour first, then the solver's pours on the live board.</summary>
    public static void WinTheLevel()
    {
        Pour(1, 3);
        var capacity = PlayingConfig.Instance.GetConfig().stack_full_content;
        var solution = BoardSolver.Solve(LiveBoard(), capacity, SolveMode.AnySolution, 100_000, new SolveOptions());
        Assert.True(solution.IsSolvable, $"level 1 cannot be won from here: {solution.Verdict}");
        foreach (var move in solution.Moves) Pour(move.Source + 1, move.Target + 1);
        Assert.True(Board.isCompleted);
    }

    public static void Pour(int from, int to)
    {
        TapTube(from);
        Runtime.Run(0.3f, Step);
        TapTube(to);
        RunUntil(() => Board.flyStacks.Count == 0 && Board.addStacks.Count == 0);
    }

    /// <summary>Taps the centre of a tube's tappable area through the input system.</summary>
    public static void TapTube(int number)
    {
        var tube = Board.stacks[number - 1];
        var collider = tube.GetComponent<BoxCollider2D>()!;
        var centre = tube.transform.TransformPoint(new Vector3(collider.offset, 0));
        InputSystem.Instance.Tap(Camera.main!.WorldToScreenPoint(centre));
        Frames(1);
    }

    /// <summary>Each tube's units, bottom first, as its runs show them.</summary>
    public static int[][] LiveBoard() =>
        Board.stacks.Select(tube => tube.bubbles.SelectMany(run => Enumerable.Repeat(run.type, tube.GetRealContent(run))).ToArray()).ToArray();
}
