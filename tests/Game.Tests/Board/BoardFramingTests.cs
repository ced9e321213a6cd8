/*
 * Repeats the board's layout arithmetic without building a scene and checks where the result lands
 * on screen. Layout gives the tube places and a camera size, BoardFrame.BoundsOf turns them into a
 * box in world units, BoardFrame.Fit picks zoom and centre for the free band, and
 * BoardFrame.OnScreen projects the box onto the view. One test demands that the projected box
 * stays inside its band, the other that it is not smaller than it has to be.
 */
using System.Numerics;
using SandSort.Engine.Desktop;
using SandSort.Game.Board;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Tests.Board;

/// <summary>
/// The board is framed between the title and the controls: for every tube count and window size the
/// tubes (with room to lift one) stay inside the free band, clear of the title, the controls and the banner.
/// </summary>
public sealed class BoardFramingTests
{
    private static readonly Vector2 Glass = new(0.42f, 1.35f);
    private const float Raise = 0.1f;
    private const float Lift = 0.3f;

    /// <summary>
    /// Each window gets 17 counts (4 to 20) in the ordinary layout and 5 even counts (22 to 30) in
    /// the multi layout, so six windows make 132 cases.
    /// </summary>
    public static TheoryData<int, bool, int, int> Cases()
    {
        var data = new TheoryData<int, bool, int, int>();
        (int w, int h)[] windows = [(480, 800), (480, 1040), (600, 800), (800, 800), (1000, 700), (1200, 700)];
        foreach (var (w, h) in windows)
        {
            for (int count = 4; count <= 20; count++) data.Add(count, false, w, h);
            for (int count = 22; count <= 30; count += 2) data.Add(count, true, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_overlaps_the_board_at_any_tube_count_and_window_size(int count, bool multi, int windowWidth, int windowHeight)
    {
        var view = Letterbox.FitPhone(windowWidth, windowHeight);
        var bands = LevelBands.For(view.Width, view.Height, 0, 0);
        var (tubes, cameraSize) = Layout(count, multi);
        var board = BoardFrame.BoundsOf(tubes, Glass, Raise, Lift);

        var (zoom, centre) = BoardFrame.Fit(board, bands.Free, cameraSize, view.Width, view.Height, Glass.Y);
        // The camera shows 2 * cameraSize world units over the view height, so the scale is height
        // / (2 * cameraSize) times zoom: a height of 800 and a size of 4 give 100 per unit before
        // zoom.
        var onScreen = BoardFrame.OnScreen(board, centre, view.Height / (2f * cameraSize) * zoom, view.Width, view.Height);

        Assert.True(bands.Free.Contains(onScreen), $"board {onScreen} leaves the free band {bands.Free}");
        Assert.False(onScreen.Overlaps(bands.Title));
        Assert.False(onScreen.Overlaps(bands.Controls));
        Assert.False(onScreen.Overlaps(bands.Banner));
        Assert.False(bands.Controls.Overlaps(bands.Banner));
        Assert.False(bands.Title.Overlaps(bands.Controls));
    }

    [Theory]
    [InlineData(5, 480, 1040)]
    [InlineData(14, 480, 1040)]
    [InlineData(30, 480, 800)]
    public void The_board_fills_the_band_in_width_or_height(int count, int width, int height)
    {
        bool multi = count > 20;
        var bands = LevelBands.For(width, height, 0, 0);
        var (tubes, cameraSize) = Layout(count, multi);
        var board = BoardFrame.BoundsOf(tubes, Glass, Raise, Lift);

        var (zoom, centre) = BoardFrame.Fit(board, bands.Free, cameraSize, width, height, Glass.Y);
        var onScreen = BoardFrame.OnScreen(board, centre, height / (2f * cameraSize) * zoom, width, height);

        bool fillsWidth = onScreen.Width >= bands.Free.Width * 0.99f;
        bool fillsHeight = onScreen.Height >= bands.Free.Height * 0.99f;
        // A board may stop short of both edges once a tube's height on screen reaches MaxTubeShare
        // of the view; the factor 0.99 leaves room for rounding.
        bool capped = Glass.Y * height / (2f * cameraSize) * zoom >= BoardFrame.MaxTubeShare * height * 0.99f;
        Assert.True(fillsWidth || fillsHeight || capped, $"board {onScreen} in band {bands.Free}");
    }

    /// <summary>Resting places and width scales of the tubes as the board builder lays them out, and the camera size it asks for.</summary>
    private static (List<(Vector2, float)> tubes, float cameraSize) Layout(int count, bool multi)
    {
        var rows = BoardLayout.RowPositions(count, multi);
        float cameraSize = multi ? BoardLayout.MultiCameraSize : BoardPlayground.CameraSize;
        var tubes = new List<(Vector2, float)>();
        // Groups keep their indices in ascending order, so i below is the place within the row,
        // while row.Key picks the row's height.
        var byRow = Enumerable.Range(0, count).GroupBy(i => BoardLayout.RowOf(i, count, multi));
        foreach (var row in byRow)
        {
            var members = row.ToList();
            var (spacing, size) = BoardLayout.Spacing(members.Count, multi);
            // A row may ask for its own camera size; if several do, the last one wins.
            if (size is { } s) cameraSize = s;
            for (int i = 0; i < members.Count; i++)
                tubes.Add((new Vector2(BoardLayout.OffsetInRow(i, members.Count, spacing), rows[row.Key].Y), BoardLayout.WidthScale(count)));
        }
        return (tubes, cameraSize);
    }
}
