/*
 * Checks that a scheduled callback follows its owner object and the chosen clock. Each test opens
 * the level scene, schedules a callback that sets a local flag, steps frames and reads the flag.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Tests.Flow;

public sealed class CustomTimerTests : FlowTestBase
{
    [Fact]
    public void A_task_scheduled_in_a_scene_never_runs_after_that_scene_is_unloaded()
    {
        Open(Scenes.GameLevel);
        var owner = new GameObject("Owner");
        var ran = false;
        CustomTimer.Schedule(owner, 1f, () => ran = true);

        ChangeTo(Scenes.Home, doFade: false);
        // At Step a frame this is 3 s, well past the 1 s delay, so a surviving task would have
        // run.
        Frames(180);

        Assert.False(ran);
    }

    [Fact]
    public void A_task_of_a_kept_object_survives_a_scene_change()
    {
        Open(Scenes.GameLevel);
        var owner = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(owner);
        var ran = false;
        CustomTimer.Schedule(owner, 1f, () => ran = true, ignoreTimeScale: true);

        ChangeTo(Scenes.Home, doFade: false);
        // About 1.17 s, just past the 1 s delay.
        Frames(70);

        Assert.True(ran);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_the_game_clock_stopped_only_a_real_time_task_runs(bool ignoreTimeScale, bool runs)
    {
        Open(Scenes.GameLevel);
        var ran = false;
        CustomTimer.Schedule(new GameObject("Owner"), 0.5f, () => ran = true, ignoreTimeScale);
        // Stopped after scheduling; 60 frames are twice the 0.5 s delay in real time.
        Time.timeScale = 0f;

        Frames(60);

        Assert.Equal(runs, ran);
    }
}
