/*
 * Checks that Replay restarts a kept tween in place, whatever state the tween is in. Kept builds a
 * linear tween on the shared _value, and each test steps the engine with Frames, where 60 frames
 * make one second. The tween reads its start from _value when replayed, so expected numbers depend
 * on what the earlier frames left there.
 */
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Tweening;

/// <summary>A kept tween played again behaves as a fresh tween made with the same settings.</summary>
public class TweenReplayTests : FrameTestBase
{
    private float _value;

    private Tweener<float> Kept(float end = 1f, float duration = 1f) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// A frame count of 60 ends exactly on the completing frame of the one-second tween. The -1
    /// selects the branch that kills it after 20 frames.
    /// </summary>
    public static TheoryData<string, int> WhenReplayed => new()
    {
        { "after it completed", 80 },
        { "in the frame it completed", 60 },
        { "while it runs", 20 },
        { "after it was killed", -1 },
    };

    [Theory]
    [MemberData(nameof(WhenReplayed))]
    public void A_replay_runs_from_the_current_value_to_the_new_end_and_completes_once(string when, int framesBefore)
    {
        var completed = 0;
        var tween = Kept(10f).OnComplete(() => completed++);
        if (framesBefore < 0)
        {
            Frames(20);
            tween.Kill();
            Frames(5);
        }
        else Frames(framesBefore);
        var start = _value;
        // Completion may or may not have happened by now, so the later check counts from here.
        var completedBefore = completed;

        tween.Replay(start - 6f, 0.5f);
        Frames(15);
        // Replayed at frame 20, the value starts at 3.333, aims for -2.667 and stands at 0.333
        // after 15 of 30 frames.
        Assert.True(MathF.Abs(start - 3f - _value) < 1e-3f, $"{when}: halfway at {_value}, from {start}");
        Frames(20);
        Assert.Equal(start - 6f, _value, 3);
        Assert.Equal(completedBefore + 1, completed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_tween_replayed_many_times_in_one_frame_advances_once_per_frame()
    {
        var tween = Kept(60f, 1f);
        for (var i = 0; i < 5; i++) tween.Replay(60f, 1f);
        Frames(30);

        // Five registrations would move the value past 30 in 30 frames.
        Assert.Equal(30f, _value, 3);
        Assert.Equal(1, Tweens.PlayingCount);
    }

    [Fact]
    public void A_replay_from_its_own_completion_plays_again()
    {
        var plays = 0;
        Tweener<float>? tween = null;
        tween = Kept(1f, 0.25f).OnComplete(() =>
        {
            // The plays end at 1, 2 and 3, each taking 15 frames, so 60 frames leave room to
            // spare.
            if (++plays < 3) tween!.Replay(_value + 1f, 0.25f);
        });
        Frames(60);

        Assert.Equal(3, plays);
        Assert.Equal(3f, _value, 3);
    }

    [Fact]
    public void A_replay_kills_the_running_play_first()
    {
        var kills = 0;
        var tween = Kept(10f).OnKill(() => kills++);
        Frames(10);
        tween.Replay(0f, 0.1f);
        Assert.Equal(1, kills);
        Frames(10);
        // The second kill comes from the replay's own completion after 6 frames.
        Assert.Equal(2, kills);
        Assert.Equal(0f, _value);
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_not_replayed()
    {
        var inner = Kept(10f);
        Tweens.Sequence().Append(inner);
        inner.Replay(-5f, 0.1f);
        Frames(90);

        Assert.Equal(10f, _value, 3);
    }

    [Fact]
    public void A_kept_tween_replays_after_an_engine_reset()
    {
        var tween = Kept(10f);
        Frames(10);
        Runtime.Reset();
        _value = 0f;

        tween.Replay(2f, 0.5f);
        Frames(40);
        Assert.Equal(2f, _value, 3);
    }
}
