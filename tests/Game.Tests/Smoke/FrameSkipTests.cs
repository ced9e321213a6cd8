using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop;
using RlColor = Raylib_cs.Color;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// The window leaves out a frame that would draw exactly what it shows: the recording that decides it, and
/// the rule for when a frame is drawn anyway. Nothing here draws; recordings are only compared.
/// </summary>
public sealed class FrameSkipTests
{
    private static readonly RlColor White = new(255, 255, 255, 255);

    /// <summary>One frame: a clear, the view's scissor and one quad per position, in one shared texture.</summary>
    private static void Record(FrameCommands commands, Vector2[] quads, RlColor? tint = null, uint texture = 7)
    {
        commands.Reset();
        commands.Clear(new RlColor(14, 14, 18, 255));
        commands.Scissor(0, 0, 480, 1040);
        var batch = new QuadBatch(new TextureCache(), commands);
        batch.SetView(new Letterbox(0, 0, 480, 1040));
        foreach (var at in quads) Quad(batch, at, tint ?? White, texture);
        commands.Flush();
        commands.EndScissor();
    }

    private static void Quad(QuadBatch batch, Vector2 at, RlColor color, uint texture) =>
        batch.Quad(texture, color,
            at, new Vector2(0, 1), at + new Vector2(0, 40), new Vector2(0, 0),
            at + new Vector2(40, 40), new Vector2(1, 0), at + new Vector2(40, 0), new Vector2(1, 1));

    private static FrameCommands Shown(Vector2[] quads)
    {
        var commands = new FrameCommands();
        Record(commands, quads);
        commands.KeepAsShown();
        return commands;
    }

    [Fact]
    public void A_frame_that_records_the_same_as_the_shown_one_is_the_same_and_nothing_shown_never_is()
    {
        var commands = new FrameCommands();
        Record(commands, [new(10, 10), new(100, 200)]);
        Assert.False(commands.SameAsShown);
        commands.KeepAsShown();
        Record(commands, [new(10, 10), new(100, 200)]);
        Assert.True(commands.SameAsShown);
        commands.ForgetShown();
        Assert.False(commands.SameAsShown);
    }

    private static readonly Dictionary<string, Action<FrameCommands>> Changes = new()
    {
        { "a quad moved by a hundredth of a pixel", c => Record(c, [new(10, 10), new(100.01f, 200)]) },
        { "a quad's tint faded a step", c => Record(c, [new(10, 10), new(100, 200)], new RlColor(255, 255, 255, 254)) },
        { "another texture", c => Record(c, [new(10, 10), new(100, 200)], texture: 8) },
        { "a quad more", c => Record(c, [new(10, 10), new(100, 200), new(300, 300)]) },
        { "a quad less", c => Record(c, [new(10, 10)]) },
        { "the quads' order", c => Record(c, [new(100, 200), new(10, 10)]) },
        { "a mark more (a picture's new version, a shader's uniforms)", c => { Record(c, [new(10, 10), new(100, 200)]); c.Mark(1, 2); } },
    };

    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Any_change_in_what_reaches_the_batch_makes_the_frame_differ(string change)
    {
        var commands = Shown([new(10, 10), new(100, 200)]);
        Changes[change](commands);
        Assert.False(commands.SameAsShown, change);
    }

    [Fact]
    public void A_new_version_of_a_drawn_picture_makes_the_frame_differ_though_its_quads_stay()
    {
        var picture = new PixelImage("changing", 4, 4);
        var commands = new FrameCommands();
        void Frame()
        {
            Record(commands, [new(10, 10)]);
            commands.Mark(picture);
        }
        Frame();
        commands.KeepAsShown();
        Frame();
        Assert.True(commands.SameAsShown);
        picture.MarkChanged();
        Frame();
        Assert.False(commands.SameAsShown);
    }

    [Fact]
    public void Quads_that_show_nothing_are_not_recorded_so_they_do_not_make_a_frame_differ()
    {
        var commands = Shown([new(10, 10)]);
        var batch = new QuadBatch(new TextureCache(), commands);
        batch.SetView(new Letterbox(0, 0, 480, 1040));
        var words = commands.Count;
        Quad(batch, new Vector2(10, 10), new RlColor(255, 255, 255, 0), 7); // fully transparent
        Quad(batch, new Vector2(600, 10), White, 7); // right of the view
        Quad(batch, new Vector2(10, -80), White, 7); // above it
        Assert.Equal(words, commands.Count);
    }

    [Fact]
    public void Recording_a_frame_the_list_already_holds_room_for_allocates_nothing()
    {
        var commands = new FrameCommands();
        var quads = Enumerable.Range(0, 500).Select(i => new Vector2(i % 12 * 40, i / 12 * 24)).ToArray();
        var batch = new QuadBatch(new TextureCache(), commands);
        batch.SetView(new Letterbox(0, 0, 480, 1040));
        void Frame()
        {
            commands.Reset();
            foreach (var at in quads) Quad(batch, at, White, 7);
        }
        Frame();
        commands.KeepAsShown();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        var same = commands.SameAsShown;
        commands.KeepAsShown();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(same);
    }

    // now (s), same as shown, needed, frames drawn before, last drawn at (s) -> drawn
    [Theory]
    [InlineData(10.0, true, false, 5, 9.5, false)] // unchanged, shown recently: left out
    [InlineData(10.0, false, false, 5, 9.99, true)] // changed
    [InlineData(10.0, true, true, 5, 9.99, true)] // a screenshot, capture or repaint needs it
    [InlineData(10.0, true, false, 5, 9.0, true)] // unchanged for the refresh interval: drawn again
    [InlineData(10.0, true, false, 5, 9.01, false)] // just inside the interval
    [InlineData(0.1, true, false, 1, 0.05, true)] // among the first frames
    [InlineData(0.1, true, false, 3, 0.05, false)] // past them
    public void A_frame_is_drawn_when_it_changed_is_needed_is_among_the_first_or_the_picture_is_old(
        double now, bool sameAsShown, bool needed, int drawnBefore, double lastDrawnAt, bool drawn)
    {
        var policy = new RedrawPolicy(refreshSeconds: 1.0, firstFrames: 3);
        for (var i = 0; i < drawnBefore; i++) Assert.True(policy.ShouldDraw(lastDrawnAt, sameAsShown: false, needed: false));
        Assert.Equal(drawn, policy.ShouldDraw(now, sameAsShown, needed));
        Assert.Equal(drawnBefore + (drawn ? 1 : 0), policy.Drawn);
    }

    [Fact]
    public void A_still_window_is_drawn_once_per_refresh_interval()
    {
        var policy = new RedrawPolicy(refreshSeconds: 1.0, firstFrames: 3);
        var drawnAt = new List<int>();
        for (var frame = 0; frame < 12; frame++) // four frames a second
            if (policy.ShouldDraw(frame / 4.0, sameAsShown: true, needed: false)) drawnAt.Add(frame);
        Assert.Equal([0, 1, 2, 6, 10], drawnAt);
    }

    [Theory]
    [InlineData(60, 100.0, 105.0, 1000.0 / 60 - 5)]
    [InlineData(60, 100.0, 130.0, 0)] // late: no wait, nothing made up
    [InlineData(0, 100.0, 100.5, 0)] // as fast as possible
    public void The_pacer_waits_out_the_rest_of_the_frames_share(int fps, double start, double now, double expected)
    {
        Assert.Equal(expected, new FramePacer(fps).Remaining(start, now), 6);
    }
}
