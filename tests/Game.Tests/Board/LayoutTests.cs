/*
 * Builds boards through the real builder and reads tube places, scale and camera size back from
 * the scene. AssertRows holds the shared geometry: it takes the tubes in index order, row after
 * row, and expects each row centred on x = 0 with its own height and spacing. The other checks
 * cover names, mask order, filling and a tube added to a standing board.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>Rows, spacing, scale and camera of built boards.</summary>
public sealed class LayoutTests : BoardTestBase
{
    private const float Eps = 1e-4f;

    /// <summary>
    /// Six tubes still share one row and seven split into two. An odd count puts the extra tube in
    /// the upper row, and spacing is set per row: 13 gives 7 tubes at 0.38 and 6 at 0.47.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 6 }, new[] { -0.3f }, new[] { 0.47f }, 1f, BoardPlayground.CameraSize)]
    [InlineData(7, new[] { 4, 3 }, new[] { 0.35f, -1.5f }, new[] { 0.5f, 0.5f }, 1f, BoardPlayground.CameraSize)]
    [InlineData(9, new[] { 5, 4 }, new[] { 0.35f, -1.5f }, new[] { 0.5f, 0.5f }, 1f, BoardPlayground.CameraSize)]
    [InlineData(13, new[] { 7, 6 }, new[] { 0.35f, -1.5f }, new[] { 0.38f, 0.47f }, 0.95f, BoardPlayground.CameraSize)]
    [InlineData(20, new[] { 10, 10 }, new[] { 0.35f, -1.5f }, new[] { 0.35f, 0.35f }, 0.95f, 4f)]
    public void Tubes_fill_one_or_two_centred_rows(int count, int[] rowLengths, float[] rowY, float[] spacing, float width, float camera)
    {
        Build(Level(count));

        AssertRows(rowLengths, rowY, spacing, width);
        Assert.Equal(camera, Camera.main!.orthographicSize, 3);
    }

    [Theory]
    [InlineData(22, new[] { 8, 8, 6 }, -1.3f)]
    [InlineData(24, new[] { 8, 8, 8 }, -1.3f)]
    [InlineData(30, new[] { 6, 8, 8, 8 }, 0f)]
    public void The_many_tubes_mode_uses_four_rows_of_eight(int count, int[] rowLengths, float b)
    {
        Build(Level(count), PlayingLevelMode.MultiStacks);

        // b shifts all the rows together, and a three-row board leaves out the lowest: with b =
        // -1.3 the rows sit at 1.2, -0.73 and -2.67.
        float[] heights = [b + 2.5f, b + 0.57f, b - 1.37f, b - 3.3f];
        AssertRows(rowLengths, heights[..rowLengths.Length], rowLengths.Select(_ => 0.47f).ToArray(), 0.95f);
        Assert.Equal(BoardLayout.MultiCameraSize, Camera.main!.orthographicSize, 3);
    }

    [Fact]
    public void Tubes_are_named_and_ordered_by_index_and_the_level_fills_them_in_groups()
    {
        Build(Level(4, [2, 2, 1, 1], [3, 3, 3, 3]));

        Assert.Equal(["Stack 1", "Stack 2", "Stack 3", "Stack 4"], Tubes.Select(tube => tube.name));
        Assert.Equal([0, 10, 20, 30], Tubes.Select(tube => tube.maskOrder));
        // Contents are running heights, so two runs of two units end at 2 and 4.
        Assert.Equal([2, 4], Tube(1).bubbles.Select(run => run.content));
        Assert.Equal(["Bubble0", "Bubble1"], Tube(1).bubbles.Select(run => run.name));
        Assert.True(Tube(2).IsFullSameColor());
        Assert.Empty(Tube(3).bubbles);
        Assert.Equal([4, 4, 0, 0], Tubes.Select(tube => tube.stackContent));
    }

    [Fact]
    public void An_added_tube_joins_the_rows_of_the_new_count()
    {
        Build(Level(6, [0, 0, 1, 1]));

        var added = Controller.AddOneStack()!;

        Assert.Equal("Stack 7", added.name);
        Assert.Equal(60, added.maskOrder);
        // Seven tubes need two rows, so tubes 5 and 6 have to move down as well. No frame runs in
        // between: the new places must hold as soon as AddOneStack returns.
        AssertRows([4, 3], [0.35f, -1.5f], [0.5f, 0.5f], 1f);
        Assert.Equal(["Stack 5", "Stack 6", "Stack 7"], Controller.lines[1].Children.Select(child => child.name));
    }

    private void AssertRows(int[] rowLengths, float[] rowY, float[] spacing, float width)
    {
        int index = 0;
        for (int r = 0; r < rowLengths.Length; r++)
        {
            int n = rowLengths[r];
            for (int i = 0; i < n; i++, index++)
            {
                var tube = Tubes[index];
                Assert.Same(Controller.lines[r], tube.transform.parent);
                // Four tubes at spacing 0.5 stand at -0.75, -0.25, 0.25 and 0.75.
                Assert.Equal((i - (n - 1) / 2f) * spacing[r], tube.transform.position.X, Eps);
                Assert.Equal(rowY[r], tube.transform.position.Y, Eps);
                Assert.Equal(tube.transform.position, tube.bornPosition);
                Assert.Equal(width, tube.transform.localScale.X, Eps);
            }
        }
        // The index has now counted the expected tubes, so a surplus one on the board fails here.
        Assert.Equal(Tubes.Count, index);
    }
}
