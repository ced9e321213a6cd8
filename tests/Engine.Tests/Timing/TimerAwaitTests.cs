/*
 * Checks that awaited timers resume on the loop's thread in the right frame. StartInGameCode
 * begins the async body inside frame 1, WaitThenRecord stores the frame and thread of the
 * resumption in _resumed, and the test compares both. A cancelled delay is checked through its
 * task instead.
 */
namespace SandSort.Engine.Tests.Timing;

public class TimerAwaitTests : FrameTestBase
{
    private (int frame, int thread) _resumed = (Never, Never);

    /// <summary>Starts <paramref name="body"/> inside frame 1, where game code runs.</summary>
    private static void StartInGameCode(Func<Task> body) => Timers.AfterFrames(1, () => _ = body());

    private async Task WaitThenRecord(Func<Task> wait)
    {
        await wait();
        _resumed = (Time.frameCount, Environment.CurrentManagedThreadId);
    }

    [Theory]
    [InlineData(1f, false, 31)]
    [InlineData(0f, true, 31)]
    [InlineData(1f, true, 31)]
    public void An_awaited_delay_resumes_on_the_loop_in_the_frame_it_is_due(float timeScale, bool realTime, int expectedFrame)
    {
        // Frame 1 starts the delay and 0.5 s takes 30 steps of 1/60 s, so it is due in frame 31;
        // real time gives 31 even at scale 0.
        Time.timeScale = timeScale;
        StartInGameCode(() => WaitThenRecord(() => Timers.Delay(0.5f, realTime)));

        Frames(40);
        Assert.Equal((expectedFrame, Environment.CurrentManagedThreadId), _resumed);
    }

    [Fact]
    public void Awaiting_the_next_frame_resumes_at_its_start()
    {
        StartInGameCode(() => WaitThenRecord(Timers.NextFrame));

        Frames(3);
        Assert.Equal((2, Environment.CurrentManagedThreadId), _resumed);
    }

    [Fact]
    public void Cancelling_every_task_cancels_an_awaited_delay()
    {
        var delay = Timers.Delay(1f);
        Frames(5);

        Assert.Equal(1, Timers.CancelAll());
        Assert.True(delay.IsCanceled);
    }
}
