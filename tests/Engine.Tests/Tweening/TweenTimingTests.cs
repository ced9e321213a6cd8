/*
 * Pins down on which frame tweens start, advance and complete, by stepping the engine with Frames
 * and comparing against Time.frameCount. A second is 60 frames, so a duration of 0.5 means 30
 * frames. Completion callbacks record the frame they ran in, which makes an error of a single
 * frame visible. The cases cover time scale, delays, tweens made in the middle of a frame, killing
 * and a runtime reset.
 */
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Tweening;

public class TweenTimingTests : FrameTestBase
{
    /// <summary>
    /// At scale 2 a one-second tween needs only 30 frames, and at scale 0 it does not end within
    /// the 120 frames searched. Independent tweens take 60 at either scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(2f, false, 30)]
    [InlineData(0f, false, Never)]
    [InlineData(2f, true, 60)]
    [InlineData(0f, true, 60)]
    public void Scaled_tweens_follow_the_time_scale_and_independent_ones_do_not(float timeScale, bool independent, int expectedFrame)
    {
        Time.timeScale = timeScale;
        var value = 0f;
        var completions = 0;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetUpdate(independent).OnComplete(() => completions++);

        Assert.Equal(expectedFrame, FramesUntil(() => completions > 0, 120));
        if (expectedFrame == Never) return;
        // Ten further frames would expose a second completion or a value that drifts on.
        Frames(10);
        Assert.Equal(1f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_delay_passes_before_the_start_and_the_start_value_is_read_then()
    {
        var value = 0f;
        int started = 0, completed = 0;
        // SetRelative makes 10 an offset from the start value, which is read when the delay ends:
        // 5 + 10 = 15.
        Tweens.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear).SetRelative().SetDelay(0.5f)
            .OnStart(() => started = Time.frameCount)
            .OnComplete(() => completed = Time.frameCount);

        Frames(10);
        value = 5f; // changed during the delay: the tween starts from here
        Frames(50);
        Assert.Equal(30, started);
        Assert.Equal(60, completed);
        Assert.Equal(15f, value);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_moving_on_the_next_one()
    {
        var value = 0f;
        var secondDone = 0;
        // The second tween is made inside the first one's completion on frame 60 and first moves
        // on frame 61, so its 60 steps end on frame 120. Moving at once would end it on 119.
        Tweens.To(() => value, v => value = v, 1f, 1f).OnComplete(() =>
            Tweens.To(() => value, v => value = v, 0f, 1f).OnComplete(() => secondDone = Time.frameCount));

        Frames(60);
        Assert.Equal(1f, value);
        Frames(60);
        Assert.Equal(120, secondDone);
    }

    [Fact]
    public void A_tween_made_in_a_components_update_starts_moving_on_the_next_frame()
    {
        var starter = new GameObject("starter").AddComponent<TweenStarter>();

        Frames(61);
        Assert.Equal(1, starter.StartedFrame);
        Assert.Equal(61, starter.CompletedFrame);
    }

    private sealed class TweenStarter : Component
    {
        public int StartedFrame { get; private set; }
        public int CompletedFrame { get; private set; }

        protected internal override void Update()
        {
            // Zero doubles as "not started yet", which works because the first Update sees frame
            // 1. Without this guard each Update would make another tween.
            if (StartedFrame != 0) return;
            StartedFrame = Time.frameCount;
            Tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => CompletedFrame = Time.frameCount);
        }
    }

    [Fact]
    public void A_running_tween_reports_its_progress_every_frame_and_is_gone_after_completing()
    {
        var updates = 0;
        var tween = Tweens.Value(0f, 1f, 0.5f, _ => { }).OnUpdate(() => updates++);

        Frames(15);
        Assert.Equal(0.25f, tween.Elapsed, 4);
        Assert.Equal(1, Tweens.PlayingCount);
        Frames(20);
        // 35 frames ran but the tween lasts 30, so the callback fired on the completing frame and
        // not after it.
        Assert.Equal(30, updates);
        Assert.False(tween.IsActive());
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void A_delayed_call_runs_once_its_time_is_up_unless_tweens_are_killed_first()
    {
        // With scaled time stopped, only independent calls can come due.
        Time.timeScale = 0f;
        int killed = 0, ran = 0;
        Tweens.DelayedCall(0.5f, () => killed = Time.frameCount, independent: true);
        Frames(20);
        Tweens.KillAll();
        Tweens.DelayedCall(0.5f, () => ran = Time.frameCount, independent: true);

        Frames(60);
        Assert.Equal(0, killed);
        // The second call is made at frame 20 and waits 30 frames, giving 50. By frame 80 the
        // killed call would have run too, at frame 30.
        Assert.Equal(50, ran);
    }

    [Fact]
    public void The_runtime_reset_forgets_running_tweens_and_new_ones_still_run()
    {
        var old = 0f;
        Tweens.To(() => old, v => old = v, 1f, 1f);
        Frames(5);
        Runtime.Reset();
        var atReset = old;
        Frames(5);
        Assert.Equal(atReset, old);
        Assert.Equal(0, Tweens.PlayingCount);

        var fresh = 0f;
        Tweens.To(() => fresh, v => fresh = v, 1f, 0.1f);
        // 0.1 seconds is 6 frames, so the seventh is spare.
        Frames(7);
        Assert.Equal(1f, fresh);
    }
}
