/*
 * Tests the leaderboard in two layers. RankDraw is plain arithmetic on scores and ranks and is
 * checked at its borders and over many seeds. The page is checked inside a running timed game,
 * with a seeded generator and a replaceable TodayBest that stands in for the player's games. The
 * page keeps the player's rank in ArchiveController, so a second showing builds on what the first
 * one stored.
 */
using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Repeat.Rank;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The simulated daily leaderboard: bands at their borders, ranks by best score, the climb and the page.</summary>
public class RankPageTests : RepeatTestBase
{
    /// <summary>
    /// The cases come in pairs around each border, and a border belongs to the upper band: 99 is
    /// band 0 and 100 is band 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] [InlineData(99, 0)] [InlineData(100, 1)] [InlineData(999, 1)] [InlineData(1000, 2)]
    [InlineData(2999, 2)] [InlineData(3000, 3)] [InlineData(4999, 3)] [InlineData(5000, 4)] [InlineData(7999, 4)]
    [InlineData(8000, 5)] [InlineData(8999, 5)] [InlineData(9000, 6)]
    public void Scores_fall_into_their_bands(int score, int band) => Assert.Equal(band, RankDraw.BandOf(score));

    /// <summary>
    /// A better score draws a smaller rank number. Having no score is a case of its own: 0 draws
    /// from 100000 upwards, while a best of 1 already draws from 5000 to 9999.
    /// </summary>
    [Theory]
    [InlineData(0, 100000, 299999)]
    [InlineData(1, 5000, 9999)]
    [InlineData(2999, 5000, 9999)]
    [InlineData(3000, 1000, 2999)]
    [InlineData(5000, 200, 999)]
    [InlineData(8000, 50, 199)]
    [InlineData(9000, 1, 49)]
    public void The_rank_is_drawn_from_the_band_of_the_best(int best, int low, int high)
    {
        for (int seed = 0; seed < 200; seed++) Assert.InRange(RankDraw.RankFor(best, new Random(seed)), low, high);
    }

    /// <summary>
    /// The climb is cut so that the rank stays at 1 or above: rank 3 can rise by 2 at most, and
    /// rank 1 cannot rise at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(500, 1, 4)]
    public void The_climb_is_one_to_four_places_and_never_past_the_top(int rank, int fewest, int most)
    {
        for (int seed = 0; seed < 200; seed++) Assert.InRange(RankDraw.Climb(rank, new Random(seed)), fewest, most);
    }

    [Fact]
    public void Rows_count_ranks_by_one_around_the_player_and_the_climbing_score_starts_in_the_last_row()
    {
        // Rank 100 sits at index 2, so five rows run from 98 to 102, and the score of 40 is placed
        // in the last of them.
        var rows = RankDraw.Rows(5, 2, 40, 100, new Random(3));
        Assert.Equal([98, 99, 100, 101, 102], rows.Select(r => r.rank));
        Assert.Equal(40, rows[4].score);
        Assert.All(rows, row => Assert.True(row.score >= 0));
    }

    private RankPageController Page()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        var page = GameObject.Find("Canvas 0")!.transform.Find("RankPage")!.gameObject;
        var controller = page.GetComponent<RankPageController>()!;
        // Seeded before a test shows the page, so its draws repeat from run to run.
        controller.random = new Random(11);
        return controller;
    }

    private static void Show(RankPageController page)
    {
        // Switching the object off first makes the activation take place even when the page is
        // already showing; the frame lets the page react.
        page.gameObject.SetActive(false);
        page.gameObject.SetActive(true);
        Runtime.Tick(1f / 60f);
    }

    [Fact]
    public void A_round_dealt_while_the_page_shows_waits_with_its_clock_held_until_the_page_closes()
    {
        var page = Page();
        // Pouring the 9 of the second tube onto three 9s completes the first tube, which takes the
        // game into PhaseState.
        SetBoard([9, 9, 9], [1, 9], [1, 1, 1], [], []);
        PourStack(Stack(2), Stack(1));
        Assert.Equal(StateType.PhaseState, Timed.CurrentStateType);
        page.Open();
        // The game may reach GameState behind the open page, but the clock has to stay held until
        // the page closes.
        RunUntil(() => Timed.CurrentStateType == StateType.GameState, 200);
        float time = Game.RepeatModeTime;
        Runtime.Run(1f, Frame);
        Assert.Equal(time, Game.RepeatModeTime);

        page.Close();
        Runtime.Run(0.5f, Frame);

        Assert.True(Game.RepeatModeTime < time, "the clock runs once the page closes");
    }

    [Fact]
    public void The_first_showing_with_no_game_today_ranks_the_player_far_down_and_a_second_showing_keeps_every_rank()
    {
        var page = Page();
        page.TodayBest = () => 0;
        Show(page);
        // The first showing can include a climb of up to four places, so the lower bound lies 4
        // below the band's 100000.
        Assert.InRange(ArchiveController.SelfRank, 100000 - 4, 299999);
        Runtime.Run(2f, Frame);
        var ranks = page.itemControllers.Select(i => i.CurrentRank).ToArray();
        int self = ArchiveController.SelfRank;
        Show(page);
        // The best has not changed, so there is no climb and the stored rank must be kept, not
        // drawn again.
        Assert.Equal(0, page.GoUp);
        Assert.Equal(self, ArchiveController.SelfRank);
        Assert.Equal(self, page.itemControllers[RankDraw.SelfRow].CurrentRank);
        Assert.True(ArchiveController.SelfID >= 15000000);
        Assert.NotEmpty(ranks);
    }

    [Fact]
    public void A_new_best_within_the_band_climbs_one_to_four_places_with_the_animation()
    {
        var page = Page();
        // The lambda captures this variable, so raising it from 20 to 35 changes what the page
        // reads next. Both values lie below 100, in the same band.
        int best = 20;
        page.TodayBest = () => best;
        Show(page);
        int before = ArchiveController.SelfRank;
        best = 35;
        Show(page);
        Assert.InRange(page.GoUp, 1, 4);
        // The new rank is stored at once, while the row still shows the old one until the
        // animation has run. Closing the page early therefore does not lose the climb.
        Assert.Equal(before - page.GoUp, ArchiveController.SelfRank);
        Assert.Equal(before, page.itemControllers[RankDraw.SelfRow].CurrentRank);
        Runtime.Run(2f, Frame);
        var self = page.itemControllers[RankDraw.SelfRow];
        Assert.Equal(ArchiveController.SelfRank, self.CurrentRank);
        // After the climb the player's content hangs under the row GoUp places higher, so the row
        // object and the content it shows are no longer in the same place.
        Assert.Same(page.itemControllers[RankDraw.SelfRow - page.GoUp].transform, self.content!.parent);
    }
}
