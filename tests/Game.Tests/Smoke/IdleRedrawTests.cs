using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// How the window spends its frames on a still page with idle motion (drawn at the idle rate, frames between
/// not even recorded), and how it finds out whether its back buffer keeps the shown frame after a swap, which
/// decides whether changed places are drawn straight into the window. Nothing here draws.
/// </summary>
public sealed class IdleRedrawTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Runs <paramref name="frames"/> frames past the first ones, each recorded frame changing the window the
    /// way <paramref name="changedLittle"/> says and touched where <paramref name="touchedAt"/> says; returns
    /// the frames that were recorded and drawn.
    /// </summary>
    private static List<int> Run(int frames, Func<int, bool> changedLittle, Func<int, bool>? touchedAt = null, Func<int, bool>? neededAt = null)
    {
        var policy = new RedrawPolicy(refreshSeconds: 1.0, firstFrames: 3);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(policy.Records(i * Frame, needed: false));
            Assert.True(policy.ShouldDraw(i * Frame, sameAsShown: false, needed: false));
            policy.NoteShown(changedLittle: false);
        }
        var drawn = new List<int>();
        for (var frame = 3; frame < 3 + frames; frame++)
        {
            var now = frame * Frame;
            if (touchedAt?.Invoke(frame) == true) policy.NoteInput(now);
            var needed = neededAt?.Invoke(frame) == true;
            if (!policy.Records(now, needed) || !policy.ShouldDraw(now, sameAsShown: false, needed)) continue;
            drawn.Add(frame);
            policy.NoteShown(changedLittle(frame));
        }
        return drawn;
    }

    [Fact]
    public void Idle_motion_is_drawn_every_other_frame_and_a_change_everywhere_brings_back_every_frame()
    {
        Assert.Equal([3, 5, 7, 9, 11], Run(10, _ => true));
        Assert.Equal([3, 4, 5, 6, 7, 8], Run(6, _ => false));
        // Frame 7 changes the whole window (a dialog opens): it is drawn on the idle rate's frame, the next at once.
        Assert.Equal([3, 5, 7, 8, 9, 11], Run(9, f => f != 7 && f != 8));
    }

    [Fact]
    public void Touching_the_window_draws_every_frame_for_the_grace_period_after_the_last_touch()
    {
        var graceFrames = (int)Math.Ceiling(RedrawPolicy.InputGraceSeconds / Frame);
        var drawn = Run(graceFrames + 20, _ => true, touchedAt: f => f == 10);
        Assert.Equal([3, 5, 7, 9], drawn.TakeWhile(f => f < 10));
        var lastOfGrace = 10 + graceFrames - 1;
        Assert.Equal(Enumerable.Range(10, graceFrames), drawn.Where(f => f >= 10 && f <= lastOfGrace));
        Assert.All(drawn.Where(f => f > lastOfGrace).Zip(drawn.Where(f => f > lastOfGrace).Skip(1)), pair => Assert.Equal(RedrawPolicy.IdleFrameStep, pair.Second - pair.First));
    }

    // the frame of the last touch or of the last frame that changed more than a few places (null: none after the first frames)
    [Theory]
    [InlineData(null, null)]
    [InlineData(100, null)] // a touch restarts the wait for rest
    [InlineData(null, 151)] // so does a frame that changes everywhere (151 is one the idle rate draws)
    [InlineData(240, null)] // a touch at rest brings back every frame, then the idle rate, then rest again
    public void A_page_left_still_rests_at_the_lower_rate_until_it_is_touched_or_changes_more(int? touchedAt, int? changedMoreAt)
    {
        var restFrames = (int)Math.Ceiling(RedrawPolicy.RestSeconds / Frame);
        const int frames = 700;
        var drawn = Run(frames, f => f != changedMoreAt, touchedAt: f => f == touchedAt);
        var gaps = drawn.Zip(drawn.Skip(1), (a, b) => (At: b, Gap: b - a)).ToList();
        // Between one calming moment and the next: the idle rate (or faster) until rest is due, then the rest rate.
        var calming = new[] { 2, touchedAt, changedMoreAt, frames + 3 }.OfType<int>().Order().ToList();
        foreach (var (from, to) in calming.Zip(calming.Skip(1)))
        {
            Assert.All(gaps.Where(g => g.At > from && g.At <= Math.Min(to, from + restFrames)), g => Assert.True(g.Gap <= RedrawPolicy.IdleFrameStep, $"frame {g.At} came {g.Gap} frames after the last, before the page could rest"));
            Assert.All(gaps.Where(g => g.At > from + restFrames + RedrawPolicy.RestFrameStep && g.At < to), g => Assert.Equal(RedrawPolicy.RestFrameStep, g.Gap));
        }
        if (touchedAt is { } touch) Assert.Contains(touch, drawn);
    }

    // drawn in parts, share of the view changed -> idle motion
    [Theory]
    [InlineData(true, 0f, true)] // a refresh that changed nothing
    [InlineData(true, 0.12f, true)] // a pulsing button and twinkling stars
    [InlineData(true, RedrawPolicy.IdleShare, true)]
    [InlineData(true, 0.7f, false)] // a cover sliding away, drawn in parts but not idle: every frame stays drawn
    [InlineData(false, 0.1f, false)] // drawn whole
    public void Only_a_frame_drawn_in_small_parts_counts_as_idle_motion(bool drawnInParts, float share, bool idle)
    {
        Assert.Equal(idle, RedrawPolicy.IsIdleMotion(drawnInParts, share));
    }

    [Fact]
    public void A_frame_something_needs_is_recorded_and_drawn_even_between_idle_frames()
    {
        Assert.Equal([3, 4, 6, 8], Run(6, _ => true, neededAt: f => f == 4));
    }

    [Fact]
    public void The_refresh_is_drawn_when_due_even_between_idle_frames()
    {
        var policy = new RedrawPolicy(refreshSeconds: 1.0, firstFrames: 0);
        Assert.True(policy.Records(0, needed: false));
        Assert.True(policy.ShouldDraw(0, sameAsShown: false, needed: false));
        policy.NoteShown(changedLittle: true);
        // Between idle frames, but a second has gone by since the last drawn frame (a stalled loop).
        Assert.True(policy.Records(1.5, needed: false));
        Assert.True(policy.ShouldDraw(1.5, sameAsShown: true, needed: false));
    }

    [Fact]
    public void Every_handled_pointer_or_back_event_counts_as_input_and_queued_ones_only_once_handled()
    {
        var input = InputSystem.Instance;
        var before = input.EventsHandled;
        input.Tap(new Vector2(10, 10));
        input.Back();
        Assert.Equal(before, input.EventsHandled);
        input.Tick();
        Assert.Equal(before + 3, input.EventsHandled);
        input.Tick();
        Assert.Equal(before + 3, input.EventsHandled);
    }

    /// <summary>What each probe reads back: its own colour, another probe's, or something else entirely.</summary>
    public enum Reading
    {
        Own,
        Previous,
        Black,
    }

    public static TheoryData<Reading[], bool?> Probes => new()
    {
        { [Reading.Own, Reading.Own, Reading.Own], true },
        { [Reading.Own, Reading.Own], null },
        { [Reading.Own, Reading.Previous], false }, // a flipped pair: the buffer holds the frame before
        { [Reading.Black], false },
        { [Reading.Own, Reading.Own, Reading.Black], false },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void The_back_buffer_counts_as_kept_only_when_every_probe_reads_back_its_own_colour(Reading[] readings, bool? verdict)
    {
        var buffer = new KeptBackBuffer(probes: 3);
        (byte R, byte G, byte B)? previous = null;
        foreach (var reading in readings)
        {
            var mark = buffer.NextMark();
            Assert.NotNull(mark);
            Assert.True(buffer.Waiting);
            Assert.Null(buffer.NextMark()); // one probe at a time
            var (r, g, b) = reading switch
            {
                Reading.Own => mark.Value,
                Reading.Previous => previous ?? ((byte)0, (byte)0, (byte)0),
                _ => ((byte)0, (byte)0, (byte)0),
            };
            buffer.ReadBack(r, g, b);
            previous = mark;
        }
        Assert.Equal(verdict, buffer.Verdict);
        Assert.Equal(verdict == true, buffer.Kept);
        if (verdict is not null) Assert.Null(buffer.NextMark()); // settled: no more marks on the window
    }

    [Fact]
    public void Probes_mark_colours_that_differ_from_one_another()
    {
        var buffer = new KeptBackBuffer(probes: KeptBackBuffer.DefaultProbes);
        var colours = new List<(byte, byte, byte)>();
        for (var i = 0; i < KeptBackBuffer.DefaultProbes; i++)
        {
            var mark = buffer.NextMark()!.Value;
            colours.Add(mark);
            buffer.ReadBack(mark.R, mark.G, mark.B);
        }
        Assert.Equal(colours.Count, colours.Distinct().Count());
        Assert.True(buffer.Kept);
    }

    [Fact]
    public void A_back_buffer_that_cannot_be_read_counts_as_not_kept_and_stays_so()
    {
        var buffer = new KeptBackBuffer();
        var mark = buffer.NextMark()!.Value;
        buffer.Fail();
        buffer.ReadBack(mark.R, mark.G, mark.B);
        Assert.False(buffer.Verdict);
        Assert.Null(buffer.NextMark());
    }
}
