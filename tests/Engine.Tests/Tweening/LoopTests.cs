/*
 * Checks how looped tweens repeat: the value inside a cycle, the count of finished cycles and the
 * moment of completion. Most tests use linear easing, so the expected value follows directly from
 * the elapsed time. The cases range from many frames per cycle to many cycles per frame.
 */
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Tweening;

public class LoopTests : FrameTestBase
{
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 2f)]
    public void Two_cycles_play_by_their_loop_type(LoopType type, float afterOneAndAHalf, float final)
    {
        var value = 0f;
        int steps = 0, completed = 0;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, type)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completed = Time.frameCount);

        // Frame 30 is halfway through cycle one, frame 90 halfway through cycle two, and frame 120
        // ends both. At 90 a yoyo is on its way back at 0.5, while an incremental loop has added a
        // whole cycle and stands at 1.5.
        Frames(30);
        Assert.Equal(0.5f, value, 4);
        Frames(60);
        Assert.Equal(afterOneAndAHalf, value, 4);
        Frames(40);
        Assert.Equal(final, value);
        Assert.Equal(2, steps);
        Assert.Equal(120, completed);
    }

    [Theory]
    [InlineData(3, 0.33f, 1f, 3, true)]
    [InlineData(4, 0.45f, 0f, 4, true)]
    [InlineData(5, 0.25f, 0.5f, 2, false)]
    [InlineData(5, 0.32f, 0.8f, 3, false)]
    [InlineData(-1, 0.33f, 0.7f, 3, false)]
    public void A_yoyo_stepped_over_several_cycles_in_one_frame_lands_where_the_time_says(
        int loops, float step, float value, int completedLoops, bool complete)
    {
        // Raises the cap on a frame's time so that the long steps below count in full.
        Time.maximumDeltaTime = 1f;
        var current = 0f;
        var done = false;
        var tween = Tweens.To(() => current, v => current = v, 1f, 0.1f).SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo)
            .OnComplete(() => done = true);

        // Cycles last 0.1 s and every second one runs backwards. A step of 0.32 finishes three and
        // goes 0.2 into the fourth, giving 1 - 0.2 = 0.8; with 3 loops, 0.33 is past the end and
        // the value stays at 1.
        Runtime.Tick(step);

        Assert.Equal(value, current, 3);
        Assert.Equal(completedLoops, tween.CompletedLoops);
        Assert.Equal(complete, done);
    }

    [Fact]
    public void An_endless_yoyo_keeps_swinging_between_its_ends()
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // 615 frames are 10.25 s: 20 cycles of 0.5 s, then half of a forward one.
        Frames(60 * 10 + 15);
        Assert.True(tween.IsPlaying());
        Assert.Equal(20, tween.CompletedLoops);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Cycles_far_shorter_than_a_frame_do_not_stall_the_frame()
    {
        var value = 0f;
        // One frame spans over sixteen thousand of these cycles, so the exact value is not
        // checked, just its range.
        var tween = Tweens.To(() => value, v => value = v, 1f, 1e-6f).SetLoops(-1, LoopType.Yoyo);

        Frames(3);
        Assert.True(tween.IsPlaying());
        Assert.InRange(value, 0f, 1f);
    }
}
