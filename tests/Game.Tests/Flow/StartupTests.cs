using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Tests.Flow;

public sealed class StartupTests : FlowTestBase
{
    [Fact]
    public void A_launch_goes_from_the_loading_scene_to_the_home_page()
    {
        GameBootstrap.Start();
        Assert.Equal((int)Scenes.Loading, Active.buildIndex);

        RunUntil(() => Active.buildIndex == (int)Scenes.Home && !ScreenFaderController.IsChangeScene);

        Assert.NotNull(GameObject.Find(HomeSceneBuilder.CanvasName));
        Assert.NotNull(GameMaster.instance);
        Assert.NotNull(GameConfigsController.Instance);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound kit"));
    }

    [Fact]
    public void A_failing_start_up_is_logged_with_its_exception_and_stays_on_the_loading_screen_with_an_error_line()
    {
        BelviaLoading.Story = new FailingStory();
        GameBootstrap.Start();

        Frames(300);

        Assert.Equal((int)Scenes.Loading, Active.buildIndex);
        Assert.Contains(Errors, e => e.Contains("start-up failed") && e.Contains(nameof(InvalidOperationException)) && e.Contains("story tables are damaged"));
        var line = GameObject.Find("ErrorLine");
        Assert.NotNull(line);
        Assert.Contains("story tables are damaged", line.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_start_up_runs_once_and_shows_the_loading_screen_objects_before_home()
    {
        var story = new CountingStory();
        BelviaLoading.Story = story;
        GameBootstrap.Start();
        var full = GameObject.Find("Canvas/LoadingBar/Back/Full");
        Assert.Null(full);

        RunUntil(() => story.Checks == 1);
        _ = BelviaLoading.CheckStart();
        Frames(5);

        Assert.Equal(1, story.Checks);
        Assert.NotNull(GameObject.Find("Canvas/LoadingBar/Back/Full"));
        Assert.NotNull(story.LoadHome);
    }

    private sealed class FailingStory : IStoryStart
    {
        public void OnLoadingSceneCreated()
        {
        }

        public async Task InitializeAsync()
        {
            await Task.Yield();
            throw new InvalidOperationException("story tables are damaged");
        }

        public void SetSceneHooks(Action loadHome, Action loadGameLevel)
        {
        }

        public void CheckOnLoad(Action noPlotPending) => noPlotPending();
    }

    private sealed class CountingStory : IStoryStart
    {
        public int Checks { get; private set; }
        public Action? LoadHome { get; private set; }

        public void OnLoadingSceneCreated()
        {
        }

        public Task InitializeAsync() => Task.CompletedTask;

        public void SetSceneHooks(Action loadHome, Action loadGameLevel) => LoadHome = loadHome;

        public void CheckOnLoad(Action noPlotPending)
        {
            Checks++;
            noPlotPending();
        }
    }
}
