using SandSort.Game.Solver;

namespace SandSort.Bench.Solver;

/// <summary>
/// Deals like the generated challenge levels: n tubes, n - 2 of them filled with four units of colour
/// (i mod 16) each, drawn one unit at a time from the pool, and two spare tubes.
/// </summary>
internal static class ChallengeDeals
{
    public static List<int[]>[] Make(int tubes, int count, ulong seed)
    {
        var random = new SeededRandom(seed);
        return Enumerable.Range(0, count).Select(_ => Deal(tubes, random)).ToArray();
    }

    private static List<int[]> Deal(int tubes, SeededRandom random)
    {
        var pool = Enumerable.Range(0, tubes - 2).SelectMany(i => Enumerable.Repeat(i % 16, 4)).ToList();
        var drawn = new List<int>(pool.Count);
        while (pool.Count > 0)
        {
            int at = random.Next(pool.Count);
            drawn.Add(pool[at]);
            pool.RemoveAt(at);
        }
        var dealt = drawn.Chunk(4).ToList();
        dealt.Add([]);
        dealt.Add([]);
        return dealt;
    }
}
