using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Tests.Flow;

public sealed class HomeTests : FlowTestBase
{
    [Theory]
    [InlineData(0, "LEVEL 1")]
    [InlineData(41, "LEVEL 42")]
    public void The_level_label_shows_the_level_number(int storedLevel, string label)
    {
        Prefs.Level = storedLevel;

        Open(Scenes.Home);

        Assert.Equal(label, Page().levelNumber!.text);
    }

    [Fact]
    public void The_start_button_wakes_after_ten_frames_and_loads_the_level_scene_once_per_change()
    {
        var levelLoads = 0;
        Open(Scenes.Home);
        SceneManager.sceneLoaded += (scene, _) => levelLoads += scene.buildIndex == (int)Scenes.GameLevel ? 1 : 0;
        var start = Page().startBtn!;
        Assert.False(start.interactable);

        Frames(HomePageController.StartButtonDelayFrames + 1);
        Assert.True(start.interactable);
        start.onClick.Invoke();
        Frames(3);
        start.onClick.Invoke();
        Assert.True(ScreenFaderController.IsChangeScene);
        RunUntil(() => !ScreenFaderController.IsChangeScene);
        Frames(60);

        Assert.Equal((int)Scenes.GameLevel, Active.buildIndex);
        Assert.Equal(1, levelLoads);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_dialog()
    {
        Open(Scenes.Home);

        GameObject.Find("Canvas/GameCanvas/Top/SettingBtn")!.GetComponent<Button>()!.onClick.Invoke();

        Assert.NotNull(DialogMenuController.Current);
    }

    [Fact]
    public void The_story_controls_are_in_place_for_the_screens_that_fill_them()
    {
        Open(Scenes.Home);
        var page = Page();

        foreach (var control in HomeSceneBuilder.StoryControls) Assert.NotNull(page.transform.Find(control));
        Assert.NotNull(page.taskBtn);
    }

    private static HomePageController Page() => GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!;
}
