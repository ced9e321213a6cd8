using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>
/// Seeded random taps, with pours started while others are in flight: after every frame the board the pour rule
/// sees keeps each colour's sand and never fills a tube past its capacity, and once pours end the shown runs
/// agree with it.
/// </summary>
public sealed class RandomTapTests : BoardTestBase
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Any_sequence_of_taps_conserves_sand_and_respects_capacity(int seed)
    {
        var random = new Random(seed);
        var units = Enumerable.Range(0, 3).SelectMany(colour => Enumerable.Repeat(colour, 4)).OrderBy(_ => random.Next()).ToArray();
        Build(Level(5, units.Chunk(4).ToArray()));
        var before = BoardSnapshotTests.Colours(BoardSnapshot.Describe());

        for (var tap = 0; tap < 60; tap++)
        {
            Tap(Tube(1 + random.Next(Tubes.Count)));
            for (var frame = random.Next(1, 30); frame > 0; frame--)
            {
                AssertRules(BoardSnapshot.Describe(), before);
                Runtime.Tick(Frame);
            }
        }
        RunUntilPoursEnd();

        AssertRules(BoardSnapshot.Describe(), before);
        foreach (var tube in Tubes) Assert.Equal(tube.stackContent, Units(tube).Length);
    }

    private static void AssertRules(JsonObject board, SortedDictionary<int, int> before)
    {
        Assert.Equal(before, BoardSnapshotTests.Colours(board));
        foreach (var tube in board["tubes"]!.AsArray())
            Assert.InRange((int)tube!["stackContent"]!, 0, (int)board["capacity"]!);
    }
}
