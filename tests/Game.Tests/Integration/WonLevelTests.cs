/*
 * Checks both the stored diamond balance and the label that shows it, which differ for a while
 * after a win. The archive gains the diamond by the time the obtain dialog opens, but the Home
 * label keeps the old amount until the flight ends. The test reads both before the level, on
 * arrival at Home and after the flight, so its order of checks matters.
 */
using System.Numerics;
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Solver;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Integration;

/// <summary>
/// The game as the app starts it, played through the input system only: from the home page into level 1,
/// won, its diamond claimed, and back home where the diamond flies into the counter.
/// </summary>
public sealed class WonLevelTests : FlowTestBase
{
    [Fact]
    public void A_won_first_level_pays_one_diamond_that_flies_into_the_home_counter()
    {
        // Guidance and plot are switched off before the start, so the app opens on Home and the
        // ordinary start button can be tapped.
        Flow.GuidanceSeed.MarkAllDone();
        BelviaArchive.InPlot = false;
        StartScene.Load(AppOptions.Parse([]));
        RunUntilSettledIn(Scenes.Home);
        var before = BelviaArchive.DiamondAmount;
        Assert.Equal(before.ToString(), CounterLabel());

        TapStartButton();
        RunUntilSettledIn(Scenes.GameLevel);
        RunUntil(() => MainController2.instance!.stacks.Count > 0);
        LevelPlayer.WinTheLevel();

        var reward = RunUntilOpen(BelviaDialogsName.DialogMultipleDiamond);
        TapUi(reward.transform.Find("Card/ClaimBtn")!.gameObject);
        var obtained = RunUntilOpen(BelviaDialogsName.DialogDiamondObtain);
        Assert.Equal("Level Complete!", ((DialogDiamondObtain)obtained).textTitle!.text);
        Assert.Equal(before + 1, BelviaArchive.DiamondAmount);
        Assert.Equal(1, Prefs.Level);

        TapUi(obtained.transform.Find("Card/HomeBtn")!.gameObject);
        RunUntilSettledIn(Scenes.Home);
        // On arrival the label still shows the old amount, although the archive already holds one
        // more.
        Assert.Equal(before.ToString(), CounterLabel());
        // Input is blocked while the diamond is on its way. This must be checked before more
        // frames run.
        Assert.True(BelviaDialogCanvasController.IsBlocking);

        RunUntil(() => CounterLabel() == (before + 1).ToString(), 4 * 60);
        Frames(2);

        Assert.Equal(before + 1, BelviaArchive.DiamondAmount);
        // The amount held back for the animation is back to zero once the label has caught up.
        Assert.Equal(0, MainSceneController.diamondAmountSaved);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
        // The stored level counts from 0 and the label from 1, so a stored 1 reads "LEVEL 2".
        Assert.Equal("LEVEL 2", GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!.levelNumber!.text);
        // Only errors that mention the sound kit are tolerated.
        Assert.DoesNotContain(Errors, e => !e.Contains("sound kit"));
    }

    /// <summary>
    /// Needs the Home counter to exist, so call it only while Home is loaded.
    /// </summary>
    private static string CounterLabel() => DiamondsAmountController.instance!.textDiamondsAmount!.text;

    private static void TapStartButton()
    {
        var page = GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!;
        // The button can be on the page before it accepts taps.
        RunUntil(() => page.startBtn!.interactable, 30);
        Assert.Same(page.startBtn!.gameObject, TapUi(page.startBtn.gameObject));
    }
}
