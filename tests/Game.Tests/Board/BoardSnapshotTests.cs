/*
 * Checks that a board snapshot counts units as committed, whatever the pour animation shows at
 * that moment. LogicalRuns is tried on bare number pairs first. Then a real pour is followed frame
 * by frame through BoardSnapshot.Describe, with Colours totalling the units per colour and LastRun
 * reading a tube's top run.
 */
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

public sealed class BoardSnapshotTests : BoardTestBase
{
    /// <summary>
    /// A run's content is the height at which it ends, not its size: 0,2,1,4 is two units of colour
    /// 0 under two of colour 1. With 3 committed the upper run ends at 3, with 2 it disappears, and
    /// a top run shown at 2 is raised to 4 when 4 are committed.
    /// </summary>
    public static TheoryData<int[], int, int[]> CutAndToppedUp => new()
    {
        // shown runs as type,content pairs; committed units; the runs the rule counts
        { new[] { 0, 2, 1, 4 }, 4, new[] { 0, 2, 1, 4 } },
        { new[] { 0, 2, 1, 4 }, 2, new[] { 0, 2 } },
        { new[] { 0, 2, 1, 4 }, 3, new[] { 0, 2, 1, 3 } },
        { new[] { 0, 2, 1, 2 }, 4, new[] { 0, 2, 1, 4 } },
        { new[] { 1, 0 }, 2, new[] { 1, 2 } },
        { new[] { 1, 3 }, 0, new int[0] },
        { new int[0], 0, new int[0] },
    };

    [Theory]
    [MemberData(nameof(CutAndToppedUp))]
    public void Shown_runs_are_cut_or_topped_up_to_the_committed_units(int[] shown, int committed, int[] expected)
    {
        var runs = Enumerable.Range(0, shown.Length / 2).Select(i => (shown[2 * i], shown[2 * i + 1])).ToList();

        var logical = BoardSnapshot.LogicalRuns(runs, committed);

        Assert.Equal(expected, logical.SelectMany(r => new[] { r.type, r.content }).ToArray());
    }

    [Fact]
    public void Every_frame_of_a_pour_counts_each_unit_once_and_names_the_tubes_in_flight()
    {
        Build(Level(3, [2, 2, 0, 0], [1, 1]));
        var before = Colours(BoardSnapshot.Describe());
        Tap(Tube(1));
        Run(0.3f);
        Tap(Tube(3));
        // Guards against a hollow pass: without it, a pour that never started would skip the
        // checks inside the loop unnoticed.
        var sawFlight = false;

        // 240 frames are four seconds, more than the three RunUntilPoursEnd allows, so the loop
        // also covers the settled board.
        for (var frame = 0; frame < 240; frame++)
        {
            var board = BoardSnapshot.Describe();
            Assert.Equal(before, Colours(board));
            var pouring = board["pouring"]!.AsArray().Select(n => (string)n!).ToArray();
            if (pouring.Length > 0)
            {
                sawFlight = true;
                Assert.Equal(new[] { "Stack 1", "Stack 3" }, pouring);
                Assert.Equal("out", (string?)board["tubes"]![0]!["pour"]);
                Assert.Equal("in", (string?)board["tubes"]![2]!["pour"]);
            }
            Runtime.Tick(Frame);
        }

        Assert.True(sawFlight);
        Assert.Empty(BoardSnapshot.Describe()["pouring"]!.AsArray());
        Assert.Equal(new[] { 0, 2 }, LastRun(BoardSnapshot.Describe(), 2));
    }

    private static int[] LastRun(JsonObject board, int tube) =>
        board["tubes"]![tube]!["runs"]!.AsArray()[^1]!.AsArray().Select(n => (int)n!).ToArray();

    /// <summary>Units per colour over the whole board, counting each run's own size.</summary>
    internal static SortedDictionary<int, int> Colours(JsonObject board)
    {
        var totals = new SortedDictionary<int, int>();
        foreach (var tube in board["tubes"]!.AsArray())
        {
            var below = 0;
            foreach (var run in tube!["runs"]!.AsArray())
            {
                var type = (int)run![0]!;
                var content = (int)run[1]!;
                // Size is the run's end minus the end of the run beneath: [2,2],[0,4] counts two
                // of colour 2 and 4 - 2 = 2 of colour 0.
                totals[type] = totals.GetValueOrDefault(type) + content - below;
                below = content;
            }
        }
        return totals;
    }
}
