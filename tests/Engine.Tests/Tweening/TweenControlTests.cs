/*
 * Checks control over running tweens: killing, pausing, completing, restarting and jumping, along
 * with what happens when a target is destroyed or a callback throws. Run builds the usual subject,
 * a linear tween on the _value field, so its progress can be read as elapsed time. Errors from the
 * base class shows whether a tween ended quietly or with a logged failure.
 */
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Tweening;

public class TweenControlTests : FrameTestBase
{
    private float _value;

    /// <summary>
    /// The start is read from _value, so with the defaults the value after 30 frames is 0.5.
    /// </summary>
    private Tweener<float> Run(float end = 1f, float duration = 1f) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Killing_by_target_or_id_stops_just_those_tweens()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.MoveX(5f, 1f);
        a.ScaleTo(2f, 1f);
        b.MoveX(5f, 1f);
        Run().SetId("pour");
        Frames(30);

        // Kill returns how many tweens it stopped: the move and the scale of a, then the one
        // tagged by id.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.Equal(1, Tweens.Kill("pour"));
        Assert.False(Tweens.IsTweening(a));
        // Kept to show that the killed move stays where it was, while b goes on to its end.
        var x = a.position.X;
        Frames(40);
        Assert.Equal(x, a.position.X);
        Assert.Equal(5f, b.position.X);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_completes()
    {
        var completed = 0;
        var target = new object();
        Run(10f).SetTarget(target).OnComplete(() => completed++);
        Frames(10);

        Tweens.Kill(target, complete: true);
        // Further frames would reveal a second completion or a value that still moves.
        Frames(5);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Killing_everything_from_inside_a_callback_stops_the_tweens_before_and_after_it()
    {
        float first = 0, last = 0;
        var killed = 0;
        // Created before and after the tween that kills, so the kill hits one tween already
        // updated in this frame and one whose turn may still come.
        Tweens.To(() => first, v => first = v, 1f, 1f).OnKill(() => killed++);
        Run().OnUpdate(() =>
        {
            if (Time.frameCount == 10) Tweens.KillAll();
        }).OnKill(() => killed++);
        Tweens.To(() => last, v => last = v, 1f, 1f).OnKill(() => killed++);

        Frames(10);
        // Taken after the frame of the kill; ten more frames must change neither value.
        var (f, l) = (first, last);
        Frames(10);
        Assert.Equal(3, killed);
        Assert.Equal((f, l), (first, last));
        Assert.Equal(0, Tweens.PlayingCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_quietly()
    {
        var go = new GameObject("sprite");
        var renderer = go.AddComponent<SpriteRenderer>();
        var killed = false;
        var tween = renderer.FadeTo(0f, 1f).OnKill(() => killed = true);
        Frames(10);

        EngineObject.Destroy(go);
        Frames(2);
        Assert.False(tween.IsActive());
        Assert.True(killed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_is_skipped_and_the_sequence_goes_on()
    {
        var go = new GameObject("mover");
        var done = false;
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(go.transform.MoveX(3f, 0.5f))
            .OnComplete(() => done = true);
        // Destroyed before the sequence reaches its move at 0.2 s. The sequence lasts at most 0.7
        // s, or 42 frames, so 60 are enough to see it complete.
        EngineObject.Destroy(go);

        Frames(60);
        Assert.True(done);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_kills_only_its_tween()
    {
        var other = 0f;
        var failing = Run().OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => other, v => other = v, 1f, 0.5f);

        Frames(40);
        Assert.False(failing.IsActive());
        // One error over 40 frames: the first throw kills the tween, so its callback does not run
        // again.
        Assert.Single(Errors);
        Assert.Contains("boom", Errors[0]);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void Paused_tweens_hold_still_until_played()
    {
        var tween = Run();
        Frames(30);
        Assert.Equal(1, Tweens.PauseAll());
        Frames(30);
        Assert.Equal(0.5f, _value, 3);
        Assert.False(tween.IsPlaying());

        Assert.Equal(1, Tweens.PlayAll());
        Frames(30);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Complete_restart_and_goto_move_the_playhead()
    {
        var completed = 0;
        var tween = Run(10f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        Frames(6);

        // Each cycle lasts 1 s, so 1.5 s is halfway back from 10. The value is written at once,
        // without waiting for a frame.
        tween.Goto(1.5f);
        Assert.Equal(5f, _value, 3);
        Frames(10);
        Assert.Equal(5f, _value, 3); // Goto leaves it paused

        // Goes back to the start and also lifts the pause that Goto left, as the next 30 frames
        // show.
        tween.Restart();
        Assert.Equal(0f, _value);
        Frames(30);
        Assert.Equal(5f, _value, 3);

        tween.Complete();
        // Two yoyo cycles end where they began, so completing writes 0 and not 10.
        Assert.Equal(0f, _value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void The_task_of_a_tween_finishes_when_it_completes()
    {
        var task = Run(1f, 0.5f).AsTask();
        // 0.5 s is 30 frames: the task is still open after 29 and finishes in the next.
        Frames(29);
        Assert.False(task.IsCompleted);
        Frames(1);
        Assert.True(task.IsCompletedSuccessfully);
    }
}
