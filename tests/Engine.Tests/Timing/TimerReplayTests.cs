/*
 * Checks Replay on a kept timer handle in the states it can be in: pending, already run,
 * cancelled, running or owned. Mark logs the frame of each run in _ran, which the tests compare
 * with the frame of the replay.
 */
namespace SandSort.Engine.Tests.Timing;

/// <summary>A kept timer scheduled again runs as a fresh one would, once per scheduling.</summary>
public class TimerReplayTests : FrameTestBase
{
    private readonly List<int> _ran = new();

    private void Mark() => _ran.Add(Time.frameCount);

    [Theory]
    [InlineData("pending", 10)]
    [InlineData("after it ran", 40)]
    [InlineData("cancelled", -1)]
    public void A_replay_counts_from_its_frame_and_runs_once(string when, int framesBefore)
    {
        var timer = Timers.After(0.5f, Mark);
        if (framesBefore < 0) timer.Cancel();
        // The cancelled case passes -1 and still runs one frame, so its replay starts from frame
        // 1.
        Frames(Math.Max(framesBefore, 1));
        var from = Time.frameCount;
        _ran.Clear();

        timer.Replay(0.25f);
        Frames(60);

        // 0.25 s is 15 frames: replayed in frame 10, the pending timer runs in frame 25 alone, and
        // its first due frame, 30, passes without a run.
        Assert.True(new[] { from + 15 }.SequenceEqual(_ran), $"{when}: ran at {string.Join(",", _ran)}, scheduled at {from}");
        Assert.False(timer.IsPending);
    }

    [Fact]
    public void A_task_that_schedules_itself_again_keeps_running()
    {
        TimerHandle? timer = null;
        timer = Timers.AfterFrames(2, () =>
        {
            Mark();
            if (_ran.Count < 3) timer!.Replay(2);
        });
        Frames(20);

        Assert.Equal(3, _ran.Count);
        Assert.Equal(new[] { 2, 4, 6 }, _ran.Select(f => f - _ran[0] + 2));
        Assert.Equal(0, Timers.PendingCount);
    }

    [Fact]
    public void A_replayed_timer_still_belongs_to_its_owner()
    {
        var owner = new GameObject("owner");
        var timer = Timers.After(0.1f, Mark, owner: owner);
        Frames(10);
        timer.Replay(0.1f);
        EngineObject.Destroy(owner);
        Frames(20);

        Assert.Single(_ran);
    }
}
