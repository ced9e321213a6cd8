/*
 * Checks how sequences place tweens, callbacks and gaps on one timeline and play them, looped,
 * nested or paused. Tests build a sequence, step frames of 1/60 s and compare the events that Note
 * has logged in _events, in order and mostly with their frames. A time in seconds times 60 gives
 * the expected frame.
 */
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Tweening;

public class SequenceTests : FrameTestBase
{
    private readonly List<(string what, int frame)> _events = new();

    /// <summary>
    /// The frame is read when the returned action runs, not when the sequence is built.
    /// </summary>
    private Action Note(string what) => () => _events.Add((what, Time.frameCount));

    /// <summary>
    /// A tween that writes nothing, for tests where just its length and callbacks matter.
    /// </summary>
    private static Tweener<float> Idle(float duration) => Tweens.Value(0f, 1f, duration, _ => { });

    [Fact]
    public void Each_item_runs_in_the_frame_that_reaches_its_time()
    {
        // Join starts b together with a at 0, and the appended callback lands at a's end, 0.5. The
        // inserted d runs from 0.75 to 1 and so moves the sequence's end to 1; the interval is
        // added after that, giving 1.5 s or frame 90.
        Tweens.Sequence()
            .Append(Idle(0.5f).OnComplete(Note("a done")))
            .Join(Idle(0.25f).OnComplete(Note("b done")))
            .AppendCallback(Note("callback at 0.5"))
            .Insert(0.75f, Idle(0.25f).OnStart(Note("d start")).OnComplete(Note("d done")))
            .InsertCallback(0.2f, Note("callback at 0.2"))
            .AppendInterval(0.5f)
            .OnComplete(Note("sequence done"));

        Frames(120);
        Assert.Equal(new[]
        {
            ("callback at 0.2", 12), ("b done", 15), ("a done", 30), ("callback at 0.5", 30),
            ("d start", 45), ("d done", 60), ("sequence done", 90),
        }, _events);
    }

    [Fact]
    public void Prepending_pushes_the_timeline_back()
    {
        // Each prepend shifts what is already there: a moves from 0 to 0.25 and then to 0.5, while
        // b moves from 0 to 0.25.
        var sequence = Tweens.Sequence()
            .Append(Idle(0.5f).OnStart(Note("a")))
            .Prepend(Idle(0.25f).OnStart(Note("b")))
            .PrependInterval(0.25f);

        Assert.Equal(1f, sequence.Duration, 5);
        Frames(60);
        Assert.Equal(new[] { ("b", 15), ("a", 30) }, _events);
    }

    [Fact]
    public void Queued_tweens_of_one_value_start_where_the_previous_one_ended()
    {
        var transform = new GameObject("mover").transform;
        Tweens.Sequence()
            .Append(transform.MoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(transform.MoveX(3f, 1f).SetEase(Ease.Linear));

        Frames(90);
        // Halfway from 1 to 3. Had the second tween taken its start value when it was created, at
        // 0, the result would be 1.5.
        Assert.Equal(2f, transform.position.X, 3);
    }

    [Fact]
    public void A_restarting_sequence_replays_its_callbacks_each_cycle_and_completes_once()
    {
        var value = 0f;
        var sequence = Tweens.Sequence()
            .AppendCallback(Note("begin"))
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(Note("end"))
            .SetLoops(3)
            .OnStepComplete(Note("step"))
            .OnComplete(Note("complete"));

        Frames(45);
        Assert.Equal(0.5f, value, 3); // the second cycle moved the value from its start again
        Frames(60);
        // The step event follows the callback at the cycle's end, and the completion comes after
        // the last step.
        Assert.Equal(new[] { "begin", "end", "step", "begin", "end", "step", "begin", "end", "step", "complete" },
            _events.Select(e => e.what));
        Assert.Equal(90, _events[^1].frame);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_later_tweens_when_a_cycle_begins()
    {
        float first = 0, second = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => first, v => first = v, 1f, 0.5f))
            .Append(Tweens.To(() => second, v => second = v, 1f, 0.5f))
            .SetLoops(2);

        // Frame 66 is 0.1 s into the second cycle. The second tween ended the first cycle at 1 and
        // its turn is not due until 0.5 s, so it reads 0 only if the new cycle rewound it.
        Frames(66);
        Assert.Equal(0f, second);
        Assert.InRange(first, 0.01f, 0.99f);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_through_its_callbacks()
    {
        var value = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, Note("middle"))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(Note("complete"));

        Frames(45);
        Assert.Equal(0.5f, value, 3);
        Frames(30);
        Assert.Equal(0f, value);
        // The callback at 0.25 s is passed forwards in frame 15 and again on the way back, 0.25 s
        // before the end at 1 s, in frame 45.
        Assert.Equal(new[] { ("middle", 15), ("middle", 45), ("complete", 60) }, _events);
    }

    [Fact]
    public void A_nested_sequence_runs_on_the_outer_timeline()
    {
        // The inner callback sits at 0.5 + 0.25 = 0.75 s, which is also the outer end; both fall
        // in frame 45, the inner one first.
        var inner = Tweens.Sequence().AppendInterval(0.25f).AppendCallback(Note("inner"));
        Tweens.Sequence().AppendInterval(0.5f).Append(inner).OnComplete(Note("outer"));

        Frames(60);
        Assert.Equal(new[] { ("inner", 45), ("outer", 45) }, _events);
    }

    [Fact]
    public void Tweens_in_a_sequence_move_only_with_it()
    {
        var value = 0f;
        var sequence = Tweens.Sequence().Append(Tweens.To(() => value, v => value = v, 1f, 1f));
        // Pausing the sequence must hold its child too: a child still driven on its own would move
        // the value and be counted as playing.
        sequence.Pause();

        Frames(30);
        Assert.Equal(0f, value);
        Assert.Equal(0, Tweens.PlayingCount);
        sequence.Play();
        Frames(61);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Tweens_that_cannot_be_placed_are_refused()
    {
        // Three refusals: a tween that has already run, an endless tween, which has no end for
        // later items to follow, and any addition to a sequence that is already running.
        var started = Idle(1f);
        Frames(2);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(started));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(Idle(1f).SetLoops(-1)));

        var running = Tweens.Sequence().AppendInterval(1f);
        Frames(2);
        Assert.Throws<InvalidOperationException>(() => running.Append(Idle(1f)));
    }
}
