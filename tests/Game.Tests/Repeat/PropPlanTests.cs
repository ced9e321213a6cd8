/*
 * Asks CreateStrategy for plans over many seeds and counts the props in them. A strategy remembers
 * what it has already made, so budgets are tested by calling MakeStrategy repeatedly on one
 * instance, while a new seed gets a new instance. The round selects the rule, and in late rounds
 * the time left selects the band.
 */
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Tests.Repeat;

/// <summary>Prop plans: one prop in the early rounds, then up to 3, 2 or 1 by the time left, within each band's budget.</summary>
public class PropPlanTests
{
    /// <summary>
    /// A seeded generator makes a failing case repeatable; round and tube count are the remaining
    /// inputs of a plan.
    /// </summary>
    private static CreateStrategy Strategy(int seed, int round, int tubes = 5) =>
        new(new Random(seed)) { round = round, newStackCount = tubes };

    /// <summary>
    /// The range applies to the first deal, the budget to four deals together. At 90 seconds the
    /// first deal has 1 or 2 props and the total may not pass 2, so a first deal of 2 leaves
    /// nothing for the rest.
    /// </summary>
    [Theory]
    [InlineData(30f, 1, 3, 3)]
    [InlineData(60f, 1, 3, 3)]
    [InlineData(90f, 1, 2, 2)]
    [InlineData(120f, 1, 2, 2)]
    [InlineData(150f, 0, 1, 1)]
    public void Late_rounds_draw_props_by_the_time_left_and_never_beyond_the_band_budget(float time, int fewest, int most, int budget)
    {
        for (int seed = 0; seed < 100; seed++)
        {
            var strategy = Strategy(seed, round: 5);
            int total = 0;
            for (int deal = 0; deal < 4; deal++)
            {
                var plan = strategy.MakeStrategy(time);
                int props = plan.PropsDic.Count;
                // Later deals may fall below the minimum, because the budget can be spent by then.
                if (deal == 0) Assert.InRange(props, fewest, most);
                total += props;
                Assert.Equal(props > 0, plan.HasProps);
            }
            Assert.True(total <= budget, $"seed {seed}: {total} props over the budget {budget}");
            Assert.True(strategy.CreateStack);
        }
    }

    [Fact]
    public void Round_four_makes_one_prop_unless_one_was_made_before()
    {
        var strategy = Strategy(1, round: 4);
        Assert.Single(strategy.MakeStrategy(170).PropsDic);
        // The same strategy is asked again, so the prop made a moment ago rules out another.
        Assert.Empty(strategy.MakeStrategy(170).PropsDic);
    }

    [Fact]
    public void Early_rounds_make_at_most_one_prop_in_the_whole_game_by_a_coin()
    {
        var made = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            var strategy = Strategy(seed, round: 0);
            int props = 0;
            for (int round = 0; round < 4; round++)
            {
                // One strategy passes through rounds 0 to 3, so a prop made in an early round
                // counts against the later ones.
                strategy.round = round;
                props += strategy.MakeStrategy(170).PropsDic.Count;
            }
            Assert.InRange(props, 0, 1);
            made += props;
        }
        // With an even coin in each of four rounds a game stays without a prop once in 16, so
        // about 187 of 200 games should have one. The wide range leaves room for chance.
        Assert.InRange(made, 150, 200);
    }

    [Fact]
    public void Props_go_to_distinct_new_tubes_with_their_templates_and_the_others_have_none()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            var plan = Strategy(seed, round: 6, tubes: 3).MakeStrategy(20);
            // Keys are indexes of the new tubes written as text, so three tubes allow "0" to "2".
            // Being dictionary keys, they cannot name a tube twice.
            Assert.All(plan.PropsDic.Keys, key => Assert.InRange(int.Parse(key), 0, 2));
            for (int k = 0; k < 3; k++)
            {
                var kind = plan.KindOf(k);
                // A tube without a prop must have no template.
                Assert.Equal(kind switch { PropKinds.TimerAdd => "Skin7", PropKinds.ScoreAdd => "Skin6", _ => null }, plan.TemplateOf(k));
            }
        }
    }
}
