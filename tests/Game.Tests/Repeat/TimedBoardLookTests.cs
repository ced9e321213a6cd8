/*
 * Checks what the player sees on the timed board, in two ways. The scene tests open the timed
 * game, wait out the count-down and use taps or a prepared board to observe the glow, the cork and
 * the camera. The layout test opens no scene: TimedLayout computes where the tubes rest,
 * BoardFrame fits them to the view, and the result is compared with the bands RepeatCanvas
 * reserves for the clock, scores, controls and banner.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The level board's look on the timed board: the lifted halo, the cork as a tube flies away, the frame between scores and controls.</summary>
public class TimedBoardLookTests : RepeatTestBase
{
    /// <summary>
    /// The halo child has to exist on unlit tubes as well, since the state is read from its active
    /// flag; a missing child fails here rather than passing as dark.
    /// </summary>
    private static bool Glows(TheStack3 tube) => tube.Inner.transform.Find(TubeDecor.GlowName)!.gameObject.activeSelf;

    [Fact]
    public void Only_the_lifted_timed_tube_glows()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Tap(Stack(1));
        Runtime.Run(0.2f, Frame);

        // Compares position by position: true for index 0, which is Stack(1), and false for the
        // rest.
        Assert.Equal(Stacks.Select((_, i) => i == 0), Stacks.Select(Glows));
    }

    [Fact]
    public void A_completed_tube_leaves_corked_and_sparkling_and_floats_up_as_it_fades()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Game.transitionCount = RoundSchedule.LateCount;
        // Units are listed bottom first. Tube 1 lacks one 9 and tube 2 has a 9 on top, so a single
        // pour completes tube 1.
        SetBoard([9, 9, 9], [1, 9], [1, 1, 1], [], []);
        // Kept in a variable because Stack(1) looks up the live list, which the completed tube
        // leaves during the pour.
        var full = Stack(1);
        var decor = full.GetComponent<TubeDecor>()!;
        float restY = full.transform.position.Y;
        PourStack(Stack(2), full);
        Assert.DoesNotContain(full, Stacks);
        Runtime.Tick(Frame);

        Assert.True(decor.Capped);
        Assert.True(decor.Sparkling);
        // Stops short of the destroy delay, so the tube still exists and its height and cork can
        // be read. The 30% rise is a loose bound that does not depend on the exact curve of the
        // movement.
        Runtime.Run(TheStack3.DestroyDelay * 0.8f, Frame);
        Assert.True(full.transform.position.Y > restY + TheStack3.LeaveRise * 0.3f, "the tube floats up as it leaves");
        Assert.True(decor.Capped, "the cork stays on while the tube fades");
    }

    /// <summary>
    /// Five window shapes, tall and wide, times the 21 counts from 4 to 24 give 105 cases.
    /// </summary>
    public static TheoryData<int, int, int> Boards()
    {
        var data = new TheoryData<int, int, int>();
        (int w, int h)[] windows = [(480, 800), (480, 1040), (600, 800), (1000, 700), (1200, 700)];
        foreach (var (w, h) in windows)
            for (int count = 4; count <= 24; count++) data.Add(count, w, h);
        return data;
    }

    /// <summary>Resting places of a timed board of <paramref name="count"/> tubes and the camera size its rows ask for.</summary>
    private static (List<(Vector2, float)> rests, float cameraSize) TimedLayout(int count)
    {
        var rows = BoardLayout.RowPositions(count, multi: false);
        float cameraSize = BoardPlayground.CameraSize;
        var rests = new List<(Vector2, float)>();
        // Uses the controller's own row rule, so the computed layout follows the game's. Grouping
        // keeps index order, which makes i the place within the row.
        foreach (var row in Enumerable.Range(0, count).GroupBy(i => MainControllerRepeat.RowFor(i, count)))
        {
            int n = row.Count();
            var (spacing, size) = BoardLayout.Spacing(n, multi: false);
            // A row without a size of its own leaves the camera size alone; if several rows give
            // one, the last wins.
            if (size is { } s) cameraSize = s;
            for (int i = 0; i < n; i++)
                rests.Add((new Vector2(BoardLayout.OffsetInRow(i, n, spacing), rows[row.Key].Y), BoardLayout.WidthScale(count)));
        }
        return (rests, cameraSize);
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_timed_board_stays_clear_of_the_clock_scores_and_controls(int count, int windowWidth, int windowHeight)
    {
        var view = Letterbox.FitPhone(windowWidth, windowHeight);
        var bands = RepeatCanvas.BandsFor(view.Width, view.Height, 0, 0);
        // Factor from canvas units to pixels, needed because the score row is defined in canvas
        // units while the board is measured in pixels.
        float s = view.Width / Canvas.ReferenceWidth;
        float scoresBottom = (RepeatCanvas.ScoreRowFromTop + RepeatCanvas.ScoreRowHeight / 2f) * s;
        var glass = new Vector2(0.42f, 1.35f);
        var (rests, cameraSize) = TimedLayout(count);
        var board = BoardFrame.BoundsOf(rests, glass, 0.1f, 0.3f);

        var (zoom, centre) = BoardFrame.Fit(board, bands.Free, cameraSize, view.Width, view.Height, glass.Y);
        // The camera size is half the visible height in world units, so a view 800 pixels high at
        // size 5 shows 80 pixels per unit before the zoom.
        var onScreen = BoardFrame.OnScreen(board, centre, view.Height / (2f * cameraSize) * zoom, view.Width, view.Height);

        Assert.True(bands.Free.Contains(onScreen), $"board {onScreen} leaves the free band {bands.Free}");
        // Screen y grows downwards, so a larger top means the board starts below the scores.
        Assert.True(onScreen.Top > scoresBottom, $"board top {onScreen.Top} reaches the scores ({scoresBottom})");
        Assert.False(onScreen.Overlaps(bands.Controls));
        Assert.False(onScreen.Overlaps(bands.Banner));
    }

    [Fact]
    public void The_camera_frames_the_timed_board_in_its_band_and_holds_still_while_a_tube_flies_away()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Runtime.Run(0.5f, Frame);
        var camera = Camera.main!;
        float zoom = camera.zoom;
        // Shows that framing has taken effect; otherwise the equality at the end would also hold
        // for a camera that was never fitted.
        Assert.NotEqual(1f, zoom);
        Game.transitionCount = RoundSchedule.LateCount;
        SetBoard([9, 9, 9], [1, 9], [1, 1, 1], [], []);
        PourStack(Stack(2), Stack(1));
        Runtime.Run(0.5f, Frame);

        Assert.Equal(zoom, camera.zoom);
    }
}
