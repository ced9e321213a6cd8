/*
 * Checks the parts of a tube's look that follow from its state: run sprites and symbols, the glow
 * of the lifted tube, and the cork with its sparkle. Each test builds a small board, changes a
 * setting or taps tubes, runs frames so the look can catch up, and then reads the components. Pour
 * wraps two taps and the wait for the sand to settle; tests that need to look during a pour tap
 * for themselves.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Tests.Board;

/// <summary>What a tube shows beyond its sand: the colour-blind patterns and symbols, the lifted halo, the cork of a completed tube.</summary>
public sealed class TubeLookTests : BoardTestBase
{
    [Theory]
    [InlineData(false, "SandRun", "SandRun", false)]
    [InlineData(true, "SandRun/Pattern3", "SandRun/Pattern5", true)]
    public void Colour_blind_mode_gives_each_colour_its_pattern_and_symbol(bool on, string bottom, string top, bool symbols)
    {
        GameSetting.ColourBlindSetting = on ? GameSetting.ColourBlindOnText : GameSetting.ColourBlindOffText;
        Build(Level(3, [3, 3, 5, 5]));
        Run(Frame);

        // Equal neighbouring portions form one run, so 3, 3, 5, 5 gives two runs, the bottom one
        // first.
        var runs = Tube(1).bubbles;
        Assert.Equal([bottom, top], runs.Select(run => run.GetComponent<SpriteRenderer>()!.sprite!.name));
        Assert.All(runs, run => Assert.Equal(symbols, run.GetComponent<RunLook>()!.SymbolShown));
    }

    [Fact]
    public void Switching_colour_blind_mode_on_changes_the_runs_already_on_the_board()
    {
        Build(Level(3, [3, 3, 5, 5]));
        Run(Frame);
        Assert.False(GameSetting.ColourBlindOn);

        // The board already exists here, so the runs have to pick the new setting up by themselves
        // within the next frame.
        GameSetting.ColourBlindSetting = GameSetting.ColourBlindOnText;
        Run(Frame);

        Assert.Equal("SandRun/Pattern3", Tube(1).bubbles[0].GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.True(Tube(1).bubbles[0].GetComponent<RunLook>()!.SymbolShown);
    }

    [Fact]
    public void A_tube_gets_its_cork_and_sparkle_once_a_pour_completes_it_and_loses_it_when_sand_leaves()
    {
        // Pouring 1 into 3 takes the 1 off tube 1 and leaves 0, 0, 0; pouring 2 into 4 sets the
        // last 0 aside. Tube 4 then holds just the portion that completes tube 1.
        Build(Level(4, [0, 0, 0, 1], [1, 1, 1, 0]));
        var decor = Tube(1).GetComponent<TubeDecor>()!;
        Pour(1, 3);
        Pour(2, 4);
        Assert.False(decor.Capped);

        Tap(Tube(4));
        Tap(Tube(1));
        Run(0.1f);
        // The pour is still under way after 0.1 seconds, and the cork must wait for its end.
        Assert.False(decor.Capped);
        RunUntilPoursEnd();
        Assert.True(Tube(1).IsFullSameColor());
        Assert.True(decor.Capped);

        Pour(1, 4);
        Assert.False(decor.Capped);
    }

    [Fact]
    public void The_sparkle_plays_when_the_cork_goes_on()
    {
        Build(Level(4, [0, 0, 0, 1], [1, 1, 1, 0]));
        var decor = Tube(1).GetComponent<TubeDecor>()!;
        Pour(1, 3);
        Pour(2, 4);
        Tap(Tube(4));
        Tap(Tube(1));

        bool sparkled = false;
        // Cork and sparkle have to show in the same frame, so each frame is checked, for 180
        // frames at most.
        for (int i = 0; i < 180 && !sparkled; i++)
        {
            Run(Frame);
            sparkled = decor.Capped && decor.Sparkling;
        }
        Assert.True(sparkled);
    }

    /// <summary>
    /// Waits for the pour to end, so that the next taps meet a settled board.
    /// </summary>
    private void Pour(int from, int to)
    {
        Tap(Tube(from));
        Tap(Tube(to));
        RunUntilPoursEnd();
    }

    [Fact]
    public void Only_the_lifted_tube_glows()
    {
        Build(Level(3, [0, 0, 1, 1], [1, 1, 0, 0]));
        Tap(Tube(2));
        Run(0.2f);

        Assert.Equal([false, true, false], Tubes.Select(t => t.transform.Find("Inner")!.Find(TubeDecor.GlowName)!.gameObject.activeSelf));
    }
}
