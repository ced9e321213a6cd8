/*
 * Checks the challenge button of the home page in its locked and open states, and where it is
 * placed. Build registers a bare home scene, loads it and returns the button's state component.
 * The level is read from Prefs, so tests set it before building or change it afterwards and run a
 * frame.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Tests.Story;

namespace SandSort.Game.Tests.Challenges;

/// <summary>The home page's challenge button: greyed with the opening level below it, open from it on.</summary>
public sealed class ChallengeButtonTests : StoryTestBase
{
    /// <summary>
    /// The scene holds nothing but a canvas and the button, and has no anchor, so the button must
    /// also work without one. Two frames run before the button is read.
    /// </summary>
    private static ChallengeBtnState Build()
    {
        SceneManager.Register(1, "Home", _ =>
        {
            var canvas = GameObject.CreateUi("Canvas");
            canvas.AddComponent<Canvas>();
            ChallengeEntryBuilder.Build(canvas.transform);
        });
        SceneManager.LoadScene(1);
        Frames(2);
        return GameObject.Find(ChallengeEntryBuilder.ButtonName)!.GetComponent<ChallengeBtnState>()!;
    }

    /// <summary>
    /// The stored level index counts from zero while the caption counts from one: index 8 is level
    /// 9 and still locked, index 9 is level 10 and open.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Unlocks at level 10")]
    [InlineData(8, false, "Unlocks at level 10")]
    [InlineData(9, true, "Challenges")]
    [InlineData(300, true, "Challenges")]
    public void The_button_opens_at_the_first_unlock_level(int levelIndex, bool open, string caption)
    {
        Prefs.Level = levelIndex;
        var button = Build();

        Assert.Equal(open, button.clickAble);
        Assert.Equal(open, button.challengeBtn!.interactable);
        Assert.Equal(caption, button.textTip!.text);
        Assert.Equal(open ? Color.White : ChallengeBtnState.LockedGrey, button.textTip.color);
    }

    [Fact]
    public void Reaching_the_level_opens_the_button_on_the_next_frame_and_a_tap_opens_the_list()
    {
        Prefs.Level = 3;
        var button = Build();
        // A click on the locked button must be ignored; half a second is given for a dialog to
        // show up if it were not.
        button.OnChallengeBtnClick();
        Seconds(0.5f);
        Assert.False(BelviaDialogCanvasController.AnyDialogOpen);

        Prefs.Level = 9;
        // One frame is enough for the button to notice the new level, with no reload of the scene.
        Frames(1);
        OnLoop(button.OnChallengeBtnClick);
        Seconds(0.5f);

        Assert.True(BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogChallenge)].opened);
    }

    [Fact]
    public void The_button_takes_the_home_page_place_made_for_it()
    {
        SceneManager.Register(1, "Home", _ =>
        {
            var canvas = GameObject.CreateUi("Canvas");
            canvas.AddComponent<Canvas>();
            // The anchor lies one layer down, under Page, so the button has to be found a place by
            // the anchor's name and not directly under the canvas.
            GameObject.CreateUi(ChallengeEntryBuilder.AnchorName, GameObject.CreateUi("Page", canvas.transform).transform);
            ChallengeEntryBuilder.Build(canvas.transform);
        });
        SceneManager.LoadScene(1);
        Frames(1);

        Assert.Equal(ChallengeEntryBuilder.AnchorName, GameObject.Find(ChallengeEntryBuilder.ButtonName)!.transform.parent!.name);
        Assert.Equal("Page", GameObject.Find(ChallengeEntryBuilder.ButtonName)!.transform.parent!.parent!.name);
    }
}
