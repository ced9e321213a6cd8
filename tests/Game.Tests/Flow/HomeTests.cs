/*
 * Drives the home scene as a returning player would see it: level label, start button, settings
 * button, diamond counter and entry places. Stored values such as the level and the diamonds are
 * written first, then Open builds the scene, and the tests read the live objects by path. Frames
 * are stepped by hand, so delays and the diamond fly-in can be checked to the frame.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;

namespace SandSort.Game.Tests.Flow;

public sealed class HomeTests : FlowTestBase
{
    /// <summary>
    /// Runs before each test body, since xUnit makes a new instance per test, so home opens with
    /// the guidance steps already stored.
    /// </summary>
    public HomeTests() => GuidanceSeed.MarkAllDone();

    [Theory]
    [InlineData(0, "LEVEL 1")]
    [InlineData(41, "LEVEL 42")]
    public void The_level_label_shows_the_level_number(int storedLevel, string label)
    {
        // The stored level counts from zero and the label from one: 41 shows as LEVEL 42.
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
        // Three frames in, the change is still running, so the second click has to be ignored.
        Frames(3);
        start.onClick.Invoke();
        Assert.True(ScreenFaderController.IsChangeScene);
        RunUntil(() => !ScreenFaderController.IsChangeScene);
        // Gives a wrongly queued second load a second to show up before the loads are counted.
        Frames(60);

        Assert.Equal((int)Scenes.GameLevel, Active.buildIndex);
        Assert.Equal(1, levelLoads);
    }

    [Fact]
    public void A_tap_on_the_settings_button_opens_the_settings_dialog_on_the_dialog_canvas()
    {
        Open(Scenes.Home);

        TapUi(GameObject.Find("Canvas/GameCanvas/Top/SettingBtn")!);
        RunUntil(() => DialogMenuController.Current is not null, 30);

        Assert.Same(BelviaDialogCanvasController.instance!.transform, DialogMenuController.Current!.transform.parent);
        Assert.Same(DialogMenuController.Current, BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogMenu)]);
    }

    [Fact]
    public void The_top_bar_counts_the_stored_diamonds_and_the_ones_won_since_fly_in_after_entering()
    {
        BelviaArchive.DiamondAmount = 6;
        // The stored 6 already includes these 2: the counter opens at 6 - 2 = 4 and climbs to 6 as
        // they land.
        MainSceneController.GetDiamond(2);

        Open(Scenes.Home);
        var counter = GameObject.Find("Canvas/GameCanvas/Top/" + DiamondCounterView.ObjectName)!.GetComponent<DiamondsAmountController>()!;
        Assert.Equal("4", counter.textDiamondsAmount!.text);

        var landed = RunUntil(() => counter.textDiamondsAmount.text == "6", 240);

        // Counted from the end of Open's single frame; the range is about 156 to 168 frames.
        Assert.InRange(landed * Step, 2.6f, 2.8f);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
        Assert.Equal(0, MainSceneController.diamondAmountSaved);
    }

    [Fact]
    public void The_entry_places_are_kept_for_the_screens_that_fill_them_and_the_counter_is_the_real_one()
    {
        Open(Scenes.Home);
        var page = Page();

        foreach (var anchor in HomeSceneBuilder.EntryAnchors) Assert.NotNull(page.transform.Find(anchor));
        Assert.NotNull(page.taskBtn);
        // The counter hangs under Top beside the page, so the page must not hold a direct child of
        // the same name.
        Assert.Null(page.transform.Find(DiamondCounterView.ObjectName));
        Assert.Same(DiamondsAmountController.instance, GameObject.Find("Canvas/GameCanvas/Top/" + DiamondCounterView.ObjectName)!.GetComponent<DiamondsAmountController>());
    }

    private static HomePageController Page() => GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!;
}
