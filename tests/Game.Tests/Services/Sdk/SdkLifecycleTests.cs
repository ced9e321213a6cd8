/*
 * Checks how the persistent SDK objects start, guard against duplicates and end. The tests
 * instantiate PellioSystem, ABConfig and GameAppSdkController from templates and then advance
 * Runtime by a frame, since part of the work happens in that frame and not on creation. They then
 * look at the static instances and other global state the objects leave behind, such as
 * preferences, the replay count and the log level.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Environment;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class SdkLifecycleTests : SdkTestBase
{
    [Fact]
    public void A_second_host_object_destroys_itself_and_leaves_the_first_in_place()
    {
        var first = CreatePellioSystem();
        var second = CreatePellioSystem();
        // The frame passes before the checks so that the duplicate's removal has taken effect.
        Runtime.Tick(1f / 60f);

        Assert.True(second.DestroyedAsDuplicate);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(first, PellioSystem.Instance);
    }

    [Fact]
    public void The_host_object_is_found_in_the_loaded_scenes_and_forgotten_when_destroyed()
    {
        var system = CreatePellioSystem();
        SceneManager.Register(1, "Home", _ => { });
        // The helper created the object with isDontDestroy set, so it must outlive the change of
        // scene.
        SceneManager.LoadScene(1);
        Assert.Same(system, PellioSystem.Instance);

        EngineObject.Destroy(system.gameObject);
        Runtime.Tick(1f / 60f);

        Assert.Null(PellioSystem.Instance);
        Assert.Contains(Lines, l => l.line == "PellioSystem has no live instance");
    }

    [Fact]
    public void The_controller_prepares_the_run_before_its_first_frame()
    {
        var started = 0;
        var config = CreateAbConfig();
        // The callback is attached inside the template, so it is in place before the controller's
        // first frame runs.
        var controller = new Template("GameAppSdkController", go => go.AddComponent<GameAppSdkController>().belviaLoading = () => started++)
            .Instantiate<GameAppSdkController>();
        // Set after the controller exists but before its first frame, so the later "Base" proves
        // that the frame itself resets the mode.
        Prefs.PlayMode = nameof(PlayGameMode.Repeat);
        Runtime.Tick(1f / 60f);

        Assert.Same(controller, GameAppSdkController.Instance);
        Assert.True(GameMaster.instance);
        Assert.Equal("Base", Prefs.PlayMode);
        Assert.Equal(1, started);
        Assert.True(controller.tickAllow);
        Assert.Equal((true, "us"), (PellioAppEnvironment.isOversea, PellioAppEnvironment.country));
        Assert.Equal(Area.English, config.isOverSea);
        Assert.Equal(Area.Chinese, controller.langTable["zh"]);
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        var first = CreateController();
        var second = CreateController();
        Runtime.Tick(1f / 60f);

        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(first, GameAppSdkController.Instance);
        // The name in the log line carries the "(Clone)" suffix that instantiating a template
        // adds.
        Assert.True(Logged("删除多余GameAppSdkController(Clone)"));
    }

    [Fact]
    public void A_new_config_resets_the_replay_count()
    {
        ABConfig.ReplayCounts = 4;

        CreateAbConfig();

        Assert.Equal(0, ABConfig.ReplayCounts);
    }

    /// <summary>
    /// A double such as 12.0 is accepted as 12. Text that is no number and null both give 0, so a
    /// caller can tell them from a real zero only by the logged error.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData(12.0, 12)]
    [InlineData("seven", 0)]
    [InlineData(null, 0)]
    public void TransInt_reads_whole_numbers_and_falls_back_to_zero(object? origin, int expected)
    {
        Assert.Equal(expected, GameAppSdkController.TransInt(origin));
        Assert.Equal(origin is "seven" or null ? 1 : 0, Errors.Count);
    }

    [Fact]
    public void The_host_objects_log_filter_ends_with_it_and_with_a_reset()
    {
        var levelBefore = Log.MinimumLevel;
        // Built without the CreatePellioSystem helper, which would set the filter to Debug.
        new Template("PellioSystem", go => go.AddComponent<PellioSystem>().logFilter = LogLevel.Error).Instantiate();
        Assert.Equal(LogLevel.Error, Log.MinimumLevel);

        // The reset must put back the level from before the object was created, or its filter
        // would carry on into later work.
        Runtime.Reset();

        Assert.Equal(levelBefore, Log.MinimumLevel);
    }
}
