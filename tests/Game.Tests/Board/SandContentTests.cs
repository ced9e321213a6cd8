/*
 * Checks the arithmetic of a run's content and the height drawn for it. The content of a run is
 * cumulative: it counts the units from the bottom of the tube up to the run's own top, so height
 * is content times unit size. Direct changes can be read at once, while Add starts a delayed fill
 * that needs frames to run, held in the run's pourObj.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>Content changes of the runs: immediate arithmetic, the fill with its delay, the five-unit height.</summary>
public sealed class SandContentTests : BoardTestBase
{
    /// <summary>
    /// One part of the delay is realContent times dropBase: going from 2 to 4 adds 2 × 0.05, from
    /// 0.42 to 0.52. With dropBase 0 that part is gone, and a full tube gives -0.04, so the result
    /// may be negative.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2, 0.05f, 0.42f)]
    [InlineData(2, 4, 4, 0.05f, 0.52f)]
    [InlineData(4, 4, 4, 0.05f, 0.16f)]
    [InlineData(4, 4, 4, 0f, -0.04f)]
    [InlineData(1, 4, 1, 0.05f, 0.32f)]
    [InlineData(3, 4, 1, 0.05f, 0.22f)]
    [InlineData(2, 2, 2, 0.05f, 0.52f)]
    [InlineData(5, 5, 5, 0.05f, 0.21f)]
    public void The_fill_waits_for_the_sand_to_land(int units, int capacity, int realContent, float dropBase, float delay)
    {
        Assert.Equal(delay, Bubble2.FillDelay(units, capacity, realContent, dropBase), 4);
    }

    [Theory]
    [InlineData(1, 0.4f, 1.5f, 3)]
    [InlineData(2, 0.05f, 2f, 4)]
    public void A_fill_still_rising_is_replaced_from_where_it_stands(int secondUnits, float secondAt, float fillTimes, int level)
    {
        Build(Level(2));
        var tube = Tube(1);
        // Begins with a run of no units, so the final level is 2 plus the second amount: 3 or 4.
        tube.AddDirect(1, 0, false);
        tube.Add(1, 2, false);
        Run(secondAt);
        tube.Add(1, secondUnits, false);
        var run = tube.TopBubble()!;
        Tween? first = null;
        float before;
        // Runs until the tween differs from the first one seen, which is the moment the second
        // fill takes over. The height is saved ahead of each tick, so it ends up as the value just
        // before the change.
        do
        {
            before = run.Height;
            Runtime.Tick(Frame);
            first ??= run.pourObj;
        }
        while (run.pourObj == null || run.pourObj == first);
        Runtime.Tick(Frame);

        Assert.Equal(fillTimes * PlayingConfig.Instance.GetConfig().bubble_delay_time, run.pourObj!.Duration, 4);
        // Covers the two frames around the change. A restart from the bottom would make the
        // difference negative, and a jump to the end would exceed 0.15.
        Assert.InRange(run.Height - before, 0f, 0.15f);
        Run(1f);
        Assert.Equal(0.5f * level, run.Height, 3);
        Assert.Equal(level, run.content);
    }

    [Fact]
    public void Immediate_changes_keep_levels_cumulative()
    {
        Build(Level(2, [0, 0, 1, 1]));
        var tube = Tube(1);
        var top = tube.TopBubble()!;

        top.AddContent(-1);
        Assert.Equal(3, top.content);
        // The argument is taken away from the content, so -1 raises it from 3 to 4 and 2 lowers it
        // from 4 to 2.
        top.GetFinalScale(-1);
        Assert.Equal(4, top.content);
        top.GetFinalScale(2);
        Assert.Equal(2, top.content);
        Assert.Equal(2, top.ReduceDirectly(0, null));
        // Two units of 0.5 give 1.0; reducing by zero still brings the height in line with the
        // content.
        Assert.Equal(1.0f, top.Height, 4);

        var fresh = tube.InstantiateBubble(3);
        fresh.Clear();
        Assert.Equal(1, fresh.content);
        fresh.ReduceDirectly(-2, null);
        Assert.Equal(4, fresh.content);
    }

    [Fact]
    public void The_five_colour_mode_has_shorter_units_and_a_drawing_step_of_five()
    {
        Build(Level(2, [0, 0, 1, 1, 1]), PlayingLevelMode.FiveColor);
        var tube = Tube(1);

        Assert.All(tube.bubbles, run => Assert.Equal(0.4f, run.standard.Y));
        // Heights start at the bottom of the tube: 2 × 0.4 = 0.8 for the lower run and 5 × 0.4 =
        // 2.0 for the upper one.
        Assert.Equal([0.8f, 2.0f], tube.bubbles.Select(run => MathF.Round(run.Height, 3)));
        Assert.Equal(5, tube.stackContent);
        tube.SetMaskOrder(20);
        Assert.Equal(26, tube.Inner.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(15, tube.Inner.GetComponent<SpriteMask>()!.backSortingOrder);
        // The lower run has the higher order, so it is drawn over the taller upper run, which
        // would otherwise cover it.
        Assert.Equal([25, 24], tube.bubbles.Select(run => run.GetOrder()));
        Assert.Equal(5, tube.rotateList.Count);
        Assert.Equal(0.717f, tube.findData3("S5"));
    }

    [Fact]
    public void A_faded_run_keeps_its_content_and_colour()
    {
        Build(Level(2, [0, 0, 1, 1]));
        var run = Tube(1).TopBubble()!;

        run.DisAppear();

        Assert.Equal(0f, run.GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal((4, 1), (run.content, run.type));
        // Only alpha changes; the colour of the run's type stays underneath.
        Assert.Equal(run.colors[1] with { a = 0 }, run.GetComponent<SpriteRenderer>()!.color);
    }
}
