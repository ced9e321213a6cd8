/*
 * Checks the guided first pour: the finger points at tube 1, then at tube 3, and taps on other
 * tubes do nothing until that pour has ended. The tests tap tubes and read the shared selection,
 * TheStack2.ChooseStack, to see which taps were accepted. Boards are built with the tutorial asked
 * for, though a board that does not allow the guided pour starts without it.
 */
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>The first level leads the player to pour Stack 1 into Stack 3 before any other tube reacts.</summary>
public sealed class TutorialTests : BoardTestBase
{
    [Fact]
    public void Only_the_pointed_tubes_react_until_the_first_pour_has_ended()
    {
        Build(Level(4, [0, 0, 1, 1], [1, 1, 0, 0]), tutorial: true);
        Assert.NotNull(Tube(1).transform.Find(TubeParts.Finger));

        Tap(Tube(2));
        Assert.True(TheStack2.ChooseStack == null);

        Tap(Tube(1));
        Run(0.3f);
        Assert.True(TheStack2.ChooseStack == Tube(1));
        Assert.Null(Tube(1).transform.Find(TubeParts.Finger));
        Assert.NotNull(Tube(3).transform.Find(TubeParts.Finger));

        // With tube 1 already lifted, a tap on tube 2 must neither pour into it nor move the
        // selection.
        Tap(Tube(2));
        Assert.True(TheStack2.ChooseStack == Tube(1));

        Tap(Tube(3));
        // The content counts the two portions right after the tap, before the pour has been played
        // out.
        Assert.Equal(2, Tube(3).stackContent);
        RunUntilPoursEnd();

        // The end of the pour gives all tubes their later tap size, removes the fingers, frees the
        // other tubes and stores that the guide was shown.
        Assert.All(Tubes, tube => Assert.Equal(TubeParts.TapSizeAfterTutorial, tube.GetComponent<BoxCollider2D>()!.size));
        Assert.All(Tubes, tube => Assert.Null(tube.transform.Find(TubeParts.Finger)));
        Tap(Tube(2));
        Assert.True(TheStack2.ChooseStack == Tube(2));
        Assert.Equal(1, SettingsStore.GetInt(Prefs.ShowGuideKey));
    }

    [Fact]
    public void A_board_that_cannot_make_the_guided_pour_plays_without_the_tutorial()
    {
        // A stand-in board for a refused first level: Stack 3 is full of another colour.
        Build(Level(5, [0, 0, 1, 1], [1, 1, 0, 0], [2, 2, 2, 2]), tutorial: true);

        // Tube 1 has a 1 on top and tube 3 is full of 2s, so the pour from 1 to 3 is impossible
        // and no tutorial object is made.
        Assert.Null(Controller.teach);
        Assert.All(Tubes, tube => Assert.Null(tube.transform.Find(TubeParts.Finger)));
        Tap(Tube(2));
        Assert.True(TheStack2.ChooseStack == Tube(2));
    }

    [Fact]
    public void The_tutorial_text_shows_the_step_under_Canvas_0()
    {
        Build(Level(4, [0, 0, 1, 1]), tutorial: true);

        Tap(Tube(1));

        var text = GameObject.Find("Canvas 0/TeachText");
        Assert.NotNull(text);
        Assert.False(string.IsNullOrEmpty(text.GetComponent<Text>()!.text));
    }
}
