/*
 * Checks the scene loader's rules for repeated, forced, faded and unfaded requests. Tests start on
 * home, send a request through ScreenFaderController and step frames while watching the active
 * scene, the IsChangeScene flag and the loader's own object. Scenes are compared by reference,
 * because a reload gives a new scene object with the same build index.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Tests.Flow;

public sealed class SceneLoaderTests : FlowTestBase
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_for_the_active_scene_without_force_does_nothing(bool doFade)
    {
        Open(Scenes.Home);
        var before = Active;

        ScreenFaderController.LoadingScene(Scenes.Home, false, doFade);
        Assert.False(ScreenFaderController.IsChangeScene);
        // Two seconds of frames give a delayed reload the chance to show itself.
        Frames(120);

        Assert.Same(before, Active);
        Assert.True(before.isLoaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_request_reloads_the_active_scene(bool doFade)
    {
        Open(Scenes.Home);
        var before = Active;

        ChangeTo(Scenes.Home, forceLoad: true, doFade: doFade);

        Assert.NotSame(before, Active);
        Assert.Equal((int)Scenes.Home, Active.buildIndex);
        Assert.False(before.isLoaded);
    }

    [Fact]
    public void A_faded_change_holds_the_new_scene_until_covered_and_uncovers_one_frame_after_its_first_frame()
    {
        var firstFrame = -1;
        // Replaces the level scene with just a load checker and a probe that reports the frame of
        // its first Start. It is set before Open registers the scenes.
        GameScenes.SetBuilder(Scenes.GameLevel, _ =>
        {
            new GameObject("ScenesLoadChecker").AddComponent<ScenesLoadChecker>();
            new GameObject("Probe").AddComponent<FirstFrameProbe>().Started = frame => firstFrame = frame;
        });
        Open(Scenes.Home);
        var rig = ScreenFaderController.Instance.cutScene!;

        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
        Assert.True(ScreenFaderController.IsChangeScene);
        var coverFrames = RunUntil(() => Active.buildIndex == (int)Scenes.GameLevel);
        // The hundredth of a second absorbs the rounding of whole frames to seconds.
        Assert.True(coverFrames * Step >= CutSceneRig.CoverSeconds - 0.01f, $"activated after {coverFrames} frames, before the cover had closed");

        var uncoverFrame = -1;
        RunUntil(() =>
        {
            // The test for a negative value keeps the first frame on which track 0 plays the
            // uncover animation; later frames must not overwrite it.
            if (uncoverFrame < 0 && rig.GetCurrent(0)?.Animation.name == CutSceneRig.Uncover) uncoverFrame = Time.frameCount;
            return !ScreenFaderController.IsChangeScene;
        });

        Assert.True(firstFrame > 0);
        // If the probe starts in frame 50, the uncovering must begin in frame 51, so the new scene
        // has had one full frame under the cover.
        Assert.Equal(firstFrame + 1, uncoverFrame);
        Assert.Null(rig.GetCurrent(0));
        Assert.False(ScreenFaderController.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void A_change_without_fade_ends_at_once_and_never_shows_the_cover()
    {
        Open(Scenes.Home);

        ScreenFaderController.LoadingScene(Scenes.GameLevel, false, false);

        // The flag is already clear when the call returns, though the level scene may become
        // active only in a later frame.
        Assert.False(ScreenFaderController.IsChangeScene);
        RunUntil(() => Active.buildIndex == (int)Scenes.GameLevel);
        Assert.False(ScreenFaderController.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void The_cover_sits_over_every_other_canvas_and_swallows_taps_while_it_runs()
    {
        Open(Scenes.Home);
        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
        // Five frames are far too few for the cover to finish, so the loader is caught while
        // running.
        Frames(5);

        var loader = ScreenFaderController.Instance;
        Assert.True(loader.gameObject.activeInHierarchy);
        // The loader's canvas must come first in the active list, ahead of the home scene's
        // canvases.
        Assert.Same(loader.GetComponent<Canvas>(), Canvas.Active[0]);
        Assert.NotNull(loader.GetComponent<InputBlocker>());
    }

    private sealed class FirstFrameProbe : Component
    {
        /// <summary>
        /// Assigned right after AddComponent, which works because Start runs later, in the
        /// component's first frame.
        /// </summary>
        public Action<int>? Started { get; set; }

        protected override void Start() => Started?.Invoke(Time.frameCount);
    }
}
