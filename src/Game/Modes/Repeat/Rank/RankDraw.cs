namespace SandSort.Game.Modes.Repeat.Rank;

/// <summary>
/// The simulated daily leaderboard: score bands, the rank drawn for today's best, the climb of a showing
/// and the rows around the player.
/// </summary>
public static class RankDraw
{
    public const int SelfRow = 4;
    public const int MaxClimb = 5;

    /// <summary>Band of a score: below 100, 100–999, 1000–2999, 3000–4999, 5000–7999, 8000–8999, 9000 and above.</summary>
    public static int BandOf(int score) => score switch
    {
        < 100 => 0,
        < 1000 => 1,
        < 3000 => 2,
        < 5000 => 3,
        < 8000 => 4,
        < 9000 => 5,
        _ => 6,
    };

    /// <summary>A rank for today's best: the better the score, the higher the rank.</summary>
    public static int RankFor(int best, Random random) => best switch
    {
        <= 0 => random.Next(100000, 300000),
        <= 2999 => random.Next(5000, 10000),
        <= 4999 => random.Next(1000, 3000),
        <= 7999 => random.Next(200, 1000),
        <= 8999 => random.Next(50, 200),
        _ => random.Next(1, 50),
    };

    /// <summary>Places climbed from <paramref name="rank"/>: 0 at the top, else 1 to 4 and never past rank 1.</summary>
    public static int Climb(int rank, Random random) => rank <= 1 ? 0 : random.Next(1, Math.Min(rank, MaxClimb));

    /// <summary>
    /// The rows top to bottom as (rank, score), with the player's score already in its final row
    /// <see cref="SelfRow"/>: the player's row starts <paramref name="goUp"/> rows lower, the rows around it
    /// count ranks by one and scores by 0 or 100.
    /// </summary>
    public static (int rank, int score)[] Rows(int count, int goUp, int best, int selfRank, Random random)
    {
        var rows = new (int rank, int score)[count];
        int start = Math.Clamp(SelfRow - goUp, 0, count - 1);
        rows[start] = (selfRank, best);
        for (int p = start + 1; p < count; p++) rows[p] = (rows[p - 1].rank + 1, Math.Max(0, rows[p - 1].score - 100 * random.Next(2)));
        for (int p = start - 1; p >= 0; p--) rows[p] = (rows[p + 1].rank - 1, rows[p + 1].score + 100 * random.Next(2));
        if (goUp > 0 && SelfRow < count)
        {
            var scores = rows.Select(row => row.score).ToList();
            int self = scores[start];
            scores.RemoveAt(start);
            scores.Insert(SelfRow, self);
            for (int p = 0; p < count; p++) rows[p] = (rows[p].rank, scores[p]);
        }
        return rows;
    }
}
