namespace SandSort.Engine.Tests.Timing;

/// <summary>
/// Work posted to the loop belongs to the run of the engine it was posted for: it runs in that run's next frame,
/// and a reset in between drops it, however it reaches the loop (a worker's post, an await's continuation, a
/// blocking send, a wait for the next frame).
/// </summary>
public class RunBoundaryTests : FrameTestBase
{
    private readonly List<string> _ran = new();

    /// <summary>Posts from a worker thread, the way art, sound and server work comes back, and waits until it has.</summary>
    private static void PostFromWorker(SynchronizationContext loop, Action work) => OnWorker(() => loop.Post(_ => work(), null));

    /// <summary>Runs <paramref name="action"/> on a worker thread and waits for it.</summary>
    private static void OnWorker(Action action) => Task.Run(action).Wait();

    /// <summary>Whether <paramref name="task"/> finishes (in any way) within a bound far above any real wait.</summary>
    private static bool Finishes(Task task)
    {
        try
        {
            return task.Wait(TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    [Fact]
    public void A_post_from_a_worker_runs_on_the_loop_in_the_next_frame()
    {
        var thread = -1;
        PostFromWorker(MainThreadContext.Instance, () => thread = Environment.CurrentManagedThreadId);
        Assert.Equal(-1, thread);

        Frames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    public enum PostTime
    {
        /// <summary>Posted, then the engine reset before any frame ran it.</summary>
        BeforeTheReset,

        /// <summary>The context kept from before the reset, posted to afterwards (a worker finishing late).</summary>
        AfterTheReset,
    }

    [Theory]
    [InlineData(PostTime.BeforeTheReset)]
    [InlineData(PostTime.AfterTheReset)]
    public void Work_posted_for_a_run_that_was_reset_never_runs_in_the_next(PostTime when)
    {
        var earlierRun = MainThreadContext.Instance;
        if (when == PostTime.BeforeTheReset) PostFromWorker(earlierRun, () => _ran.Add("earlier"));
        Runtime.Reset();
        if (when == PostTime.AfterTheReset) PostFromWorker(earlierRun, () => _ran.Add("earlier"));
        PostFromWorker(MainThreadContext.Instance, () => _ran.Add("current"));

        Frames(3);
        Assert.Equal(["current"], _ran);
        Assert.True(earlierRun.IsRetired);
        Assert.False(MainThreadContext.Instance.IsRetired);
    }

    [Fact]
    public void An_await_that_captured_the_loop_does_not_resume_after_a_reset()
    {
        var work = new TaskCompletionSource();
        Timers.AfterFrames(1, () => _ = ResumeAfter(work.Task, "resumed"));
        Frames(2);

        Runtime.Reset();
        OnWorker(work.SetResult);
        Frames(3);
        Assert.Empty(_ran);
    }

    [Fact]
    public void An_await_resumes_on_the_loop_when_no_reset_came_between()
    {
        var work = new TaskCompletionSource();
        Timers.AfterFrames(1, () => _ = ResumeAfter(work.Task, "resumed"));
        Frames(2);

        OnWorker(work.SetResult);
        Assert.Empty(_ran);
        Frames(1);
        Assert.Equal(["resumed"], _ran);
    }

    [Fact]
    public void A_worker_blocked_sending_to_the_loop_is_released_by_a_reset_instead_of_hanging()
    {
        var earlierRun = MainThreadContext.Instance;
        var sending = Task.Run(() => earlierRun.Send(_ => _ran.Add("sent"), null));
        Assert.True(SpinWait.SpinUntil(() => earlierRun.HasQueuedWork, TimeSpan.FromSeconds(30)));

        Runtime.Reset();
        Assert.True(Finishes(sending), "the sending worker was never released");
        Assert.IsAssignableFrom<OperationCanceledException>(sending.Exception?.InnerException);
        Frames(2);
        Assert.Empty(_ran);
    }

    [Fact]
    public void A_worker_sending_to_the_loop_waits_for_the_frame_that_runs_it()
    {
        var sending = Task.Run(() => MainThreadContext.Instance.Send(_ => _ran.Add("sent"), null));
        Assert.True(SpinWait.SpinUntil(() => MainThreadContext.Instance.HasQueuedWork, TimeSpan.FromSeconds(30)));
        Assert.False(sending.IsCompleted);

        Frames(1);
        Assert.True(Finishes(sending));
        Assert.True(sending.IsCompletedSuccessfully);
        Assert.Equal(["sent"], _ran);
    }

    [Fact]
    public void Waiting_for_the_next_frame_of_a_run_that_was_reset_never_finishes_in_the_next()
    {
        var earlierRun = MainThreadContext.Instance;
        var before = earlierRun.NextFrame();
        Runtime.Reset();
        var after = earlierRun.NextFrame();
        var current = Timers.NextFrame();

        Frames(2);
        Assert.False(before.IsCompleted);
        Assert.False(after.IsCompleted);
        Assert.True(current.IsCompletedSuccessfully);
    }

    private async Task ResumeAfter(Task work, string name)
    {
        await work;
        _ran.Add(name);
    }
}
