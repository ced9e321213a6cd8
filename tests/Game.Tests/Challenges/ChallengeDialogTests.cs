/*
 * Checks the path from the challenge list through the detail dialog to the start of a challenge.
 * The constructor registers empty scenes and loads home, so a test can see which scene a start
 * asks for without building a real board. Dialogs are opened on the game loop, given half a
 * second, and then fetched by name from the controller's dictionary of dialogs. A start shows in
 * the static LevelMode values, in the scenes recorded in _loaded and in the events posted to the
 * host.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Dialogs.Challenges;
using SandSort.Game.Tests.Story;

namespace SandSort.Game.Tests.Challenges;

/// <summary>The challenge list and detail dialogs, and what starting a challenge sets and loads.</summary>
public sealed class ChallengeDialogTests : StoryTestBase
{
    /// <summary>
    /// Scenes in the order they were loaded after the constructor finished.
    /// </summary>
    private readonly List<Scenes> _loaded = new();

    public ChallengeDialogTests()
    {
        foreach (var scene in new[] { Scenes.Home, Scenes.GameLevel, Scenes.GameRepeat })
            SceneManager.Register((int)scene, scene.ToString(), _ => { });
        // Home is loaded before the handler is attached, so it stays out of _loaded and the list
        // begins empty for each test.
        SceneManager.LoadScene((int)Scenes.Home);
        SceneManager.sceneLoaded += (scene, _) => _loaded.Add((Scenes)scene.buildIndex);
    }

    /// <summary>
    /// Needs a dialog that has been opened before: the lookup throws for a name with no entry, and
    /// the cast for a wrong type.
    /// </summary>
    private static T Dialog<T>(BelviaDialogsName name) where T : BelviaDialogsBase =>
        (T)BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];

    /// <summary>
    /// Checks the opened flag as well as the entry, since an entry may belong to a closed dialog. A
    /// dialog without an entry counts as closed.
    /// </summary>
    private static bool IsOpen(BelviaDialogsName name) =>
        BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d.opened;

    /// <summary>
    /// Counts posted log events by their first argument, the event name.
    /// </summary>
    private int EnterEvents => Host.PostsOf(SdkMethod.LogEvent).Count(args => (string)args[0] == ChallengePlay.EnterEvent);

    /// <summary>
    /// The returned task is dropped, and running half a second of frames brings the dialog up
    /// instead.
    /// </summary>
    private ChallengeDialogDetailController OpenDetail(int index)
    {
        OnLoop(() => _ = BelviaDialogCanvasController.OpenDialogChallengeDetail(index));
        Seconds(0.5f);
        return Dialog<ChallengeDialogDetailController>(BelviaDialogsName.DialogChallengeDetail);
    }

    /// <summary>
    /// Index 6 is the one row that loads GameRepeat. Several rows share a mode, such as 1, 5 and 8
    /// with MultiStacks, so the index is checked along with the mode.
    /// </summary>
    [Theory]
    [InlineData(0, PlayingLevelMode.OneEmptyStack, 1, Scenes.GameLevel, "One Empty Tube")]
    [InlineData(1, PlayingLevelMode.MultiStacks, 2, Scenes.GameLevel, "Tube Crowd")]
    [InlineData(2, PlayingLevelMode.StepLimit, 2, Scenes.GameLevel, "Move Limit")]
    [InlineData(3, PlayingLevelMode.FiveColor, 3, Scenes.GameLevel, "Five Layers")]
    [InlineData(4, PlayingLevelMode.TimeLimit, 3, Scenes.GameLevel, "Beat the Clock")]
    [InlineData(5, PlayingLevelMode.MultiStacks, 4, Scenes.GameLevel, "Tube Jungle")]
    [InlineData(6, PlayingLevelMode.DailyChallengeLike, 4, Scenes.GameRepeat, "Tube Rush")]
    [InlineData(7, PlayingLevelMode.OneEmptyStack, 5, Scenes.GameLevel, "Lonely Tube")]
    [InlineData(8, PlayingLevelMode.MultiStacks, 5, Scenes.GameLevel, "Tube Mountain")]
    public void The_detail_shows_the_challenge_and_start_sets_its_mode_and_loads_its_board_scene(
        int index, PlayingLevelMode mode, int diamonds, Scenes scene, string title)
    {
        // Starts from a value other than zero, so that the reset on start can be seen.
        ArchiveController.StackAddNum = 2;
        var detail = OpenDetail(index);

        Assert.Equal(title, detail.textTitle!.text);
        Assert.Equal($"x{diamonds}", detail.textRewardAmount!.text);
        Assert.NotEqual("Error", detail.textDesc!.text);
        Assert.Equal(ChallengeItemController.DiagramPrefix + index, detail.diagram!.sprite!.name);
        Assert.Equal(diamonds, ChallengeDialogDetailController.DiamondRewardAmount);

        OnLoop(detail.OnStartClick);
        Seconds(2.5f);

        Assert.Equal(mode, LevelMode.playingLevelMode);
        Assert.Equal(index, LevelMode.playingSpecialLevel);
        Assert.Equal([scene], _loaded);
        // A start on the level board clears the extra tubes, while the repeat board's start leaves
        // the 2 untouched.
        Assert.Equal(scene == Scenes.GameLevel ? 0 : 2, ArchiveController.StackAddNum);
        Assert.Equal(1, EnterEvents);
        Assert.False(detail.IsShown);
    }

    [Fact]
    public void A_start_from_the_list_swaps_the_list_for_the_detail_and_closing_the_detail_brings_the_list_back()
    {
        OnLoop(() => _ = BelviaDialogCanvasController.OpenDialogChallenge());
        Seconds(0.5f);
        var list = Dialog<DialogChallengeController>(BelviaDialogsName.DialogChallenge);
        // Inactive objects are searched too, because the item may be on a page that is not in
        // view.
        var item = list.GetComponentsInChildren<ChallengeItemController>(true).Single(i => i.itemIndex == 4);

        OnLoop(item.OnStartBtnClick);
        Seconds(0.5f);
        Assert.False(IsOpen(BelviaDialogsName.DialogChallenge));
        var detail = Dialog<ChallengeDialogDetailController>(BelviaDialogsName.DialogChallengeDetail);
        Assert.True(detail.opened);
        Assert.Equal(4, detail.LevelType);

        OnLoop(detail.OnCloseBtnClick);
        Seconds(0.5f);
        Assert.False(IsOpen(BelviaDialogsName.DialogChallengeDetail));
        Assert.True(IsOpen(BelviaDialogsName.DialogChallenge));
        // Looking at a detail and closing it must leave no trace: the mode stays Default and no
        // scene is loaded.
        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        Assert.Empty(_loaded);
    }

    [Fact]
    public void The_list_holds_the_nine_challenges_with_their_pictures_on_three_pages()
    {
        OnLoop(() => _ = BelviaDialogCanvasController.OpenDialogChallenge());
        Seconds(0.5f);
        var list = Dialog<DialogChallengeController>(BelviaDialogsName.DialogChallenge);
        var items = list.GetComponentsInChildren<ChallengeItemController>(true);

        // Sorted before comparing, so the test depends on indexes 0 to 8 each occurring once and
        // not on their order in the hierarchy.
        Assert.Equal(Enumerable.Range(0, 9), items.Select(i => i.itemIndex).Order());
        Assert.All(items, i => Assert.Equal(ChallengeItemController.DiagramPrefix + i.itemIndex, i.diagram!.sprite!.name));
        Assert.Equal(3, list.scroll!.pageNum);
    }

    [Fact]
    public void A_detail_asked_for_a_challenge_that_does_not_exist_shows_the_first_and_says_so()
    {
        // Valid indexes run from 0 to 8. Index 12 falls back to challenge 0 with its reward of 1,
        // and an error names the index asked for.
        var detail = OpenDetail(12);
        Assert.Equal(0, detail.LevelType);
        Assert.Equal(1, ChallengeDialogDetailController.DiamondRewardAmount);
        Assert.Contains(Errors, e => e.Contains("no challenge 12"));
    }

    [Fact]
    public void The_daily_banner_swaps_the_list_for_the_daily_timed_challenge_page()
    {
        OnLoop(() => _ = BelviaDialogCanvasController.OpenDialogChallenge());
        Seconds(0.5f);

        // The banner belongs to the list dialog, so the list has to be open before it can be
        // clicked.
        OnLoop(Dialog<DialogChallengeController>(BelviaDialogsName.DialogChallenge).OnDailyBtnClick);
        Seconds(0.5f);

        Assert.False(IsOpen(BelviaDialogsName.DialogChallenge));
        var daily = Dialog<DialogTimeLimitChallengeController>(BelviaDialogsName.DialogTimeLimitChallenge);
        Assert.True(daily.opened);
        Assert.Equal("Daily Challenge", daily.textTitle!.text);
        Assert.NotNull(daily.repeatBtnState);
    }
}
