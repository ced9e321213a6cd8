/*
 * Plays short games by tapping tubes: a first tap lifts a tube into the static
 * TheStack2.ChooseStack, and a second one on another tube asks for a pour. The tests read two
 * views of the board: stackContent, which changes as soon as a pour is accepted, and Units, which
 * is checked once RunUntilPoursEnd has let the sand arrive. The controller's flyStacks and
 * addStacks tell which tubes are still pouring or receiving.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>The pour rule driven by taps: what moves, what is refused, and what the board commits to at once.</summary>
public sealed class PourRuleTests : BoardTestBase
{
    [Fact]
    public void A_partial_run_moves_only_what_fits_and_the_rest_stays_on_top()
    {
        Build(Level(3, [0, 1, 1, 1], [2, 2, 1, 1]));
        // Empties the full tube in two steps of two units, then puts back two units of colour 1,
        // which leaves room for two.
        Tube(2).ReduceDirect(2, null);
        Tube(2).ReduceDirect(2, null);
        Tube(2).AddDirect(1, 2, force: false);
        Assert.Equal([1, 1], Units(Tube(2)));

        Tap(Tube(1));
        Tap(Tube(2));
        // The source's top run has three units but only two fit: 2 + 2 = 4 in the target, 4 - 2 =
        // 2 left in the source. Both numbers hold before the sand has arrived.
        Assert.Equal(4, Tube(2).stackContent);
        Assert.Equal(2, Tube(1).stackContent);
        RunUntilPoursEnd();

        Assert.Equal([0, 1], Units(Tube(1)));
        Assert.Equal([1, 1, 1, 1], Units(Tube(2)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_empty_target_takes_the_colour_at_once_and_refuses_another_colour_meanwhile()
    {
        Build(Level(4, [0, 0, 1, 1], [2, 2, 3, 3]));

        Tap(Tube(1));
        Tap(Tube(3));
        Assert.Equal(1, Tube(3).CurrentType());
        Assert.Equal(2, Tube(3).stackContent);

        Tap(Tube(2));
        Tap(Tube(3));
        // Two more units would fit, since 2 + 2 = 4, so it is the colour that refuses the pour.
        Assert.Equal(2, Tube(3).stackContent);
        Assert.True(TheStack2.ChooseStack == null, "a receiving target is not lifted by a refused pour");
        RunUntilPoursEnd();

        Assert.Equal([1, 1], Units(Tube(3)));
        Assert.Equal([2, 2, 3, 3], Units(Tube(2)));
    }

    [Fact]
    public void Overlapping_pours_commit_their_content_and_the_target_is_released_after_the_last_return()
    {
        Build(Level(3, [0, 0, 1, 1], [2, 2, 1, 1]));

        Tap(Tube(1));
        Tap(Tube(3));
        Run(0.4f);
        // The second pour starts while the first is under way, and both already count: 2 + 2 = 4
        // in the target.
        Tap(Tube(2));
        Tap(Tube(3));
        Assert.Equal(4, Tube(3).stackContent);
        Assert.Equal(2, Tube(1).stackContent);
        Assert.Equal(2, Tube(2).stackContent);

        while (Controller.flyStacks.Contains(Tube(1))) Runtime.Tick(Frame);
        // The first source has returned, but the target still waits for the second. Releasing it
        // now would treat it as idle in mid-pour.
        Assert.Contains(Tube(3), Controller.addStacks);
        RunUntilPoursEnd();

        Assert.DoesNotContain(Tube(3), Controller.addStacks);
        Assert.Equal([1, 1, 1, 1], Units(Tube(3)));
        Assert.True(Tube(3).IsFullSameColor());
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, "target full with the same colour")]
    [InlineData(new[] { 3, 3, 2, 2 }, "another colour on top")]
    public void A_refused_pour_puts_the_source_down_and_lifts_the_target(int[] target, string why)
    {
        Build(Level(3, [0, 0, 1, 1], target));

        Tap(Tube(1));
        Tap(Tube(2));

        Assert.True(TheStack2.ChooseStack == Tube(2), why);
        Assert.Empty(Controller.flyStacks);
        // The lift and the putting down take time, so heights are read only after half a second.
        Run(0.5f);
        Assert.Equal(0f, Tube(1).transform.localPosition.Y, 3);
        Assert.True(Tube(2).transform.localPosition.Y > 0.2f);
    }

    [Fact]
    public void Tapping_the_lifted_tube_puts_it_down_and_an_empty_tube_cannot_be_lifted()
    {
        Build(Level(2, [0, 0, 1, 1]));

        // Only one content is given for two tubes, so tube 2 is empty.
        Tap(Tube(2));
        Assert.True(TheStack2.ChooseStack == null);

        Tap(Tube(1));
        Run(0.5f);
        Assert.True(TheStack2.ChooseStack == Tube(1));
        Tap(Tube(1));
        Run(0.5f);
        Assert.True(TheStack2.ChooseStack == null);
        Assert.Equal(0f, Tube(1).transform.localPosition.Y, 3);
    }

    [Fact]
    public void Every_second_tap_costs_a_step_and_the_last_step_may_go_to_a_refused_pour()
    {
        Build(Level(3, [0, 0, 1, 1], [1, 1, 0, 0]), PlayingLevelMode.StepLimit);
        LevelMode.stepLeft = 2;

        Tap(Tube(1));
        Tap(Tube(2));
        // Colour 1 on colour 0 is refused, yet the step is spent and tube 2 is now the lifted one.
        Assert.Equal(1, LevelMode.stepLeft);
        Run(0.5f);
        // Because tube 2 is lifted, this counts as a second tap: it is refused too, takes the last
        // step and lifts tube 1.
        Tap(Tube(1));
        Assert.Equal(0, LevelMode.stepLeft);
        Assert.True(TheStack2.ChooseStack == Tube(1));

        Run(0.5f);
        Tap(Tube(3));
        Assert.Equal(0, LevelMode.stepLeft);
        // The empty tube would accept this pour, but with no step left the tap changes nothing and
        // tube 1 stays lifted.
        Assert.True(TheStack2.ChooseStack == Tube(1));
        Assert.Empty(Controller.flyStacks);
    }

    [Fact]
    public void The_last_pour_wins_the_level_and_later_taps_are_ignored()
    {
        Build(Level(3, [0, 0, 0, 1], [1, 1, 1, 0]));

        Tap(Tube(1));
        Tap(Tube(3));
        RunUntilPoursEnd();
        // Tube 1 now holds three units of colour 0. One colour alone is not enough; the tube must
        // also be full.
        Assert.False(Controller.isCompleted);
        Tap(Tube(2));
        Tap(Tube(1));
        RunUntilPoursEnd();
        // Tube 1 is full by now, and this single unit of colour 1 joins the three in tube 2: 3 + 1
        // = 4 completes the board.
        Tap(Tube(3));
        Tap(Tube(2));
        RunUntilPoursEnd();

        Assert.True(Controller.isCompleted);
        Assert.All(Tubes, tube => Assert.True(tube.EmptyOrSame()));
        Tap(Tube(1));
        Assert.True(TheStack2.ChooseStack == null);
    }
}
