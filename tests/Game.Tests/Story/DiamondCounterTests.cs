/*
 * Checks the diamond counter and the flight of diamonds won in levels. The archive already holds
 * the full amount when the player comes home; the counter starts lower and catches up as each
 * diamond lands. Winnings are handed to MainSceneController.GetDiamond before its component
 * exists, and the component then takes them and starts the flight. The counter must therefore be
 * created before the component, and input stays blocked until the last arrival.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;

namespace SandSort.Game.Tests.Story;

public sealed class DiamondCounterTests : StoryTestBase
{
    [Fact]
    public void The_counter_shows_the_archive_and_follows_every_change()
    {
        BelviaArchive.DiamondAmount = 7;
        var counter = DiamondCounterView.Create(GameObject.CreateUi("Canvas").transform);

        Assert.Equal("7", counter.textDiamondsAmount!.text);
        BelviaArchive.DiamondAmount = 3;
        Assert.Equal("3", counter.textDiamondsAmount.text);

        EngineObject.Destroy(counter.gameObject);
        // Destruction takes effect at the end of the frame, so one frame has to pass. The write
        // that follows must then not reach the destroyed counter.
        Frames(1);
        BelviaArchive.DiamondAmount = 9;
        Assert.Null(DiamondsAmountController.instance);
    }

    [Fact]
    public void Diamonds_won_in_levels_fly_in_one_by_one_after_entering_home()
    {
        // The 13 already includes the 3 won, so the counter must start at 13 - 3 = 10.
        BelviaArchive.DiamondAmount = 13;
        MainSceneController.GetDiamond(3);
        var canvas = GameObject.CreateUi("Canvas");
        var counter = DiamondCounterView.Create(canvas.transform);
        counter.diamondIcon!.position = new Vector3(-300, 900, 0);
        new GameObject("MainScene").AddComponent<MainSceneController>();

        var shown = new List<(float time, string label, int flying)>();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            // Ticks one frame at a time and samples after each, so launches and arrivals can be
            // timed to the frame.
            Runtime.Tick(Step);
            shown.Add((Time.unscaledTime, counter.textDiamondsAmount!.text, FlyingDiamonds()));
        }

        Assert.Equal("10", shown[0].label);
        Assert.Equal(0, MainSceneController.diamondAmountSaved);
        Assert.Equal(13, BelviaArchive.DiamondAmount);
        // Diamonds leave 0.2 seconds apart from 1.5 seconds on, and each flies for one second: the
        // first lands at 2.5, the third at 1.9 + 1 = 2.9. The 0.05 margin covers a few frames.
        Assert.InRange(FirstTime(shown, s => s.flying == 1), 1.5f, 1.55f);
        Assert.InRange(FirstTime(shown, s => s.flying == 2), 1.7f, 1.75f);
        Assert.InRange(FirstTime(shown, s => s.flying == 3), 1.9f, 1.95f);
        Assert.InRange(FirstTime(shown, s => s.label == "11"), 2.5f, 2.55f);
        Assert.InRange(FirstTime(shown, s => s.label == "12"), 2.7f, 2.75f);
        Assert.InRange(FirstTime(shown, s => s.label == "13"), 2.9f, 2.95f);
        Assert.Equal(0, shown[^1].flying);
        Assert.Equal("13", shown[^1].label);
    }

    [Fact]
    public void Input_is_blocked_until_the_last_diamond_arrives()
    {
        MainSceneController.GetDiamond(2);
        DiamondCounterView.Create(GameObject.CreateUi("Canvas").transform);
        new GameObject("MainScene").AddComponent<MainSceneController>();

        // The second of two diamonds leaves at 1.7 and lands at 2.7 seconds, so input is still
        // blocked at 2.6 and free at 2.9.
        Seconds(2.6f);
        Assert.True(BelviaDialogCanvasController.IsBlocking);
        Seconds(0.3f);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
    }

    [Fact]
    public void Entering_home_with_nothing_won_flies_nothing()
    {
        BelviaArchive.DiamondAmount = 4;
        var counter = DiamondCounterView.Create(GameObject.CreateUi("Canvas").transform);
        new GameObject("MainScene").AddComponent<MainSceneController>();

        Seconds(3f);

        Assert.Equal("4", counter.textDiamondsAmount!.text);
        Assert.Equal(0, FlyingDiamonds());
        Assert.False(BelviaDialogCanvasController.IsBlocking);
    }

    /// <summary>
    /// Counts the live clones under the dialog canvas, and gives zero while no canvas exists.
    /// </summary>
    private static int FlyingDiamonds() =>
        BelviaDialogCanvasController.instance is { } canvas
            ? canvas.transform.Children.Count(c => c.name == "Diamond(Clone)" && !c.gameObject.IsDestroyed)
            : 0;

    /// <summary>
    /// Time of the first sample that meets the condition. If none does, First throws and the test
    /// fails.
    /// </summary>
    private static float FirstTime(List<(float time, string label, int flying)> shown, Func<(float time, string label, int flying), bool> when) =>
        shown.First(when).time;
}
