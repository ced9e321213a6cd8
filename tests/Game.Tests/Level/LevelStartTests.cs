/*
 * Checks what the level scene has done by the end of its first frame: the level chosen, captions,
 * host posts, tutorial, extra tubes and the board used when a level file is refused.
 * OpenLevelScene loads the scene and ticks one frame before it returns, so stored values and
 * replaced resources must be set beforehand. StartLevel writes the same index to PlayedLevel and
 * Level; tests that need them to differ, or to stay as the game left them, call OpenLevelScene
 * directly.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Tests.Level;

/// <summary>What the level scene does before its first frame: which level it plays, its title and captions, the SDK calls.</summary>
public sealed class LevelStartTests : LevelTestBase
{
    /// <summary>
    /// PlayedLevel wins when it is not zero: 3 and 7 give 3. A zero falls back to Level, so 0 and 5
    /// give 5. Both values end up equal.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(3, 7, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(12, 12, 12)]
    public void The_played_level_is_the_master_copy_of_progress(int played, int level, int expected)
    {
        Prefs.PlayedLevel = played;
        Prefs.Level = level;

        OpenLevelScene();

        Assert.Equal((expected, expected), (Prefs.PlayedLevel, Prefs.Level));
        Assert.Equal("Level " + (expected + 1), Controller.levelText!.text);
        Assert.Equal(new object[] { expected + 1 }, Host.PostsOf(SdkMethod.EnterLevel).Single());
    }

    [Fact]
    public void Winning_level_2000_leaves_index_2000_and_the_next_start_plays_level_2000_again()
    {
        // The last playable index is 1999, shown as level 2000. Winning it stores 2000, an index
        // with no level behind it.
        StartLevel(BoardRules.MAXLevel - 1);
        PlaySolution();
        Assert.Equal((BoardRules.MAXLevel, BoardRules.MAXLevel), (Prefs.PlayedLevel, Prefs.Level));

        var first = OpenLevelScene();

        Assert.Equal(BoardRules.MAXLevel - 1, Prefs.PlayedLevel);
        // This first opening only sets PlayedLevel back to 1999 and builds no tubes. The scene
        // then loads again by itself, and that second load has the board and the corrected Level.
        Assert.Empty(first.stacks);
        var again = RunUntilReloaded(first);
        Assert.Equal(BoardRules.MAXLevel - 1, Prefs.Level);
        Assert.Equal("Level 2000", again.levelText!.text);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The indexes on either side of 2 show that the prompt is tied to that one level; the stored
    /// rated flag becomes 1 together with the prompt.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void The_rating_page_is_asked_for_on_level_index_2_only(int levelIndex, int prompts)
    {
        StartLevel(levelIndex);

        Assert.Equal(prompts, Host.PostsOf(SdkMethod.OpenAppRate).Count);
        Assert.Equal(prompts, SettingsStore.GetInt(Prefs.GameRatedKey, 0));
    }

    [Fact]
    public void The_rating_page_is_asked_for_once_per_installation()
    {
        var first = StartLevel(2);
        // Replaying loads index 2 a second time, where the prompt would appear again if the scene
        // looked at the index alone.
        first.Replay();
        RunUntilReloaded(first);

        Assert.Single(Host.PostsOf(SdkMethod.OpenAppRate));
    }

    [Fact]
    public void The_level_start_is_reported_and_the_banner_shown()
    {
        CreateSdk();

        StartLevel(6);

        Assert.Equal(new object[] { 7 }, Host.PostsOf(SdkMethod.EnterLevel).Single());
        // Other banner posts are allowed; one with status 1 on this channel is enough.
        Assert.Contains(Host.PostsOf(SdkMethod.ToggleBanner), args => (string)args[0] == "{\"status\":1,\"channel\":\"banner_enter_game\"}");
    }

    [Fact]
    public void The_eighth_level_remarks_on_an_extra_tube_button_used_before()
    {
        Prefs.StackState = Prefs.StackStateAdded;

        StartLevel(7);

        Assert.Contains(Lines, l => l.line == "AddStackButton has Been Clicked before.");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_tutorial_points_at_Stack_1_on_the_first_level_only(int levelIndex, bool tutorial)
    {
        StartLevel(levelIndex);

        // The finger is a child of tube 1, and the guide flag is stored as 1 only where the finger
        // is made.
        Assert.Equal(tutorial, Tube(1).transform.Find(TubeParts.Finger) != null);
        Assert.Equal(tutorial ? 1 : 0, SettingsStore.GetInt(Prefs.ShowGuideKey, 0));
    }

    /// <summary>
    /// The third row shows that the title is hidden even in a challenge that has no caption of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(PlayingLevelMode.StepLimit, 2, true, false)]
    [InlineData(PlayingLevelMode.TimeLimit, 4, false, true)]
    [InlineData(PlayingLevelMode.OneEmptyStack, 0, false, false)]
    public void Challenges_hide_the_title_and_show_their_own_caption(PlayingLevelMode mode, int special, bool steps, bool clock)
    {
        StartLevel(9, mode, special);

        Assert.False(Controller.levelText!.gameObject.activeSelf);
        Assert.Equal(steps, Controller.stepLimitTipText!.gameObject.activeSelf);
        Assert.Equal(clock, Controller.timeLimitTipText!.gameObject.activeSelf);
        Assert.Equal("Moves left: 30", Controller.stepLimitTipText.text);
        Assert.Equal(TimeCaption.Format(LevelMode.timeLeft), Controller.timeLimitTipText.text);
        // The opening frame has already run: 180 - 1/60 is about 179.98, cut to 2:59. In the other
        // modes the clock stands still at 3:00.
        Assert.StartsWith(clock ? "2:59" : "3:00", Controller.timeLimitTipText.text);
    }

    [Theory]
    [InlineData(PlayingLevelMode.Default, 0, 2)]
    [InlineData(PlayingLevelMode.OneEmptyStack, 0, 0)]
    public void Extra_tubes_bought_for_an_ordinary_level_are_on_its_board_but_not_carried_into_a_challenge(
        PlayingLevelMode mode, int special, int extra)
    {
        Prefs.PlayedLevel = Prefs.Level = 4;
        Prefs.Ads = Prefs.AdsClicked;
        ArchiveController.StackAddNum = 2;
        // Index 4 is file number 5. Taking the tube count from the file keeps the test valid if
        // that level is changed.
        int tubes = LevelSource.TryReadNumbered(5, out var level) ? level.numStack : 0;
        if (mode != PlayingLevelMode.Default)
        {
            Assert.True(LevelSource.TryReadFile(LevelFiles.SpecialName(special), out var challenge));
            tubes = challenge.numStack;
        }

        OpenLevelScene(mode, special);

        Assert.Equal(tubes + extra, Tubes.Count);
    }

    /// <summary>
    /// The second text is valid JSON but cannot be played: 16 units need four tubes of 4, and it
    /// declares three.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"numStack\": 3, \"bubbleTypes\": [0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3]}")]
    public void A_refused_level_file_gives_one_error_and_a_generated_board_to_play(string text)
    {
        // Takes the place of the content for index 5, so it must be registered before the scene
        // reads the level.
        Resources.Register(LevelFiles.NumberedName(6), text);

        StartLevel(5);

        Assert.Single(Errors);
        Assert.Equal(LevelSubstitute.Tubes, Tubes.Count);
        // Tube count alone would not show that the generated board can be solved, so it is played
        // to a win.
        PlaySolution();
        Assert.True(Controller.isCompleted);
    }

    [Fact]
    public void The_undo_budget_starts_at_5_with_its_count_shown()
    {
        StartLevel(3);

        Assert.Equal(MainController2.UndoBudget, Controller.NumUndo);
        Assert.Equal("5", Controller.numUndoText!.text);
        Assert.False(Controller.videoImage!.activeSelf);
        Assert.Equal(nameof(PlayGameMode.Base), Prefs.PlayMode);
    }
}
