/*
 * Checks when scheduled tasks run and what removes them: cancelling, a destroyed owner or an
 * unloaded scene. Tests schedule through Timers, step whole frames of 1/60 s and compare frame
 * numbers, so 0.1 s means 6 frames and 0.25 s means 15. Mark keeps just the latest frame in
 * _ranAt, while tests that expect several runs collect them in a list.
 */
namespace SandSort.Engine.Tests.Timing;

public class TimerTests : FrameTestBase
{
    private int _ranAt = Never;

    private void Mark() => _ranAt = Time.frameCount;

    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(2f, false, 15)]
    [InlineData(0f, false, Never)]
    [InlineData(2f, true, 30)]
    [InlineData(0f, true, 30)]
    public void Game_time_follows_the_time_scale_and_real_time_does_not(float timeScale, bool realTime, int expectedFrame)
    {
        // Each frame adds 1/60 s times the scale to game time: at scale 2 the 0.5 s are used up in
        // 15 frames, at scale 0 they never are.
        Time.timeScale = timeScale;
        Timers.After(0.5f, Mark, realTime);

        Frames(90);
        Assert.Equal(expectedFrame, _ranAt);
    }

    [Fact]
    public void Counting_starts_with_the_frame_after_scheduling()
    {
        var ran = new List<(string what, int frame)>();
        // The outer task runs in frame 3, so the inner ones count from there: 3 + 2 = 5 and 3 + 15
        // = 18.
        Timers.AfterFrames(3, () =>
        {
            ran.Add(("frames", Time.frameCount));
            Timers.AfterFrames(2, () => ran.Add(("frames from a task", Time.frameCount)));
            Timers.After(0.25f, () => ran.Add(("seconds from a task", Time.frameCount)));
        });

        Frames(30);
        Assert.Equal(new[] { ("frames", 3), ("frames from a task", 5), ("seconds from a task", 18) }, ran);
    }

    [Fact]
    public void A_repeating_task_runs_every_interval_until_cancelled()
    {
        var frames = new List<int>();
        var handle = Timers.Every(0.25f, () => frames.Add(Time.frameCount));

        Frames(50);
        handle.Cancel();
        Frames(30);
        // Cancelled after frame 50, the task misses the run that would fall in frame 60.
        Assert.Equal(new[] { 15, 30, 45 }, frames);
        Assert.False(handle.IsPending);
    }

    [Fact]
    public void A_cancelled_task_never_runs()
    {
        var handle = Timers.After(0.1f, Mark);
        Frames(3);
        handle.Cancel();

        Frames(20);
        Assert.Equal(Never, _ranAt);
        Assert.Equal(0, Timers.PendingCount);
    }

    [Fact]
    public void A_destroyed_owner_drops_its_tasks_and_cancelling_by_owner_counts_them()
    {
        var doomed = new GameObject("doomed");
        var kept = new GameObject("kept").AddComponent<SpriteRenderer>();
        Timers.After(0.2f, Mark, owner: doomed);
        Timers.After(0.2f, Mark, owner: kept);
        Timers.AfterFrames(5, Mark, owner: kept);

        EngineObject.Destroy(doomed);
        Frames(2);
        // The count of 2 leaves out the doomed object's task; a component serves as owner here
        // just as a game object does.
        Assert.Equal(2, Timers.CancelAll(kept));
        Frames(20);
        Assert.Equal(Never, _ranAt);
    }

    [Fact]
    public void Unloading_a_scene_cancels_the_tasks_of_its_objects_only()
    {
        var ran = new List<string>();
        SceneManager.Register(0, "Home", _ =>
        {
            var button = new GameObject("button");
            Timers.After(1f, () => ran.Add("home object"), owner: button);
            var keeper = new GameObject("keeper");
            EngineObject.DontDestroyOnLoad(keeper);
            Timers.After(1f, () => ran.Add("kept object"), owner: keeper);
            Timers.After(1f, () => ran.Add("no owner"));
        });
        SceneManager.Register(1, "Level", _ => new GameObject("board"));
        SceneManager.LoadScene(0);
        Frames(10);
        Assert.Equal(3, Timers.PendingCount);

        // Loading scene 1 unloads Home, which drops the button's task at once. The keeper outlives
        // its scene and the third task has no owner, so both run at one second, within the 70
        // frames in total.
        SceneManager.LoadScene(1);
        Assert.Equal(2, Timers.PendingCount);
        Frames(60);
        Assert.Equal(new[] { "kept object", "no owner" }, ran);
    }

    [Fact]
    public void A_failing_task_is_logged_and_the_others_still_run()
    {
        Timers.After(0.1f, () => throw new InvalidOperationException("broken task"));
        Timers.After(0.1f, Mark);

        Frames(10);
        Assert.Single(Errors);
        Assert.Contains("broken task", Errors[0]);
        // Both tasks are due in frame 6, so the exception must not end that frame's pass over the
        // timers.
        Assert.Equal(6, _ranAt);
    }
}
