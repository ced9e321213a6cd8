using SandSort.Game.Board;

namespace SandSort.Game.Modes;

/// <summary>
/// The deal of a generated challenge level: n tubes, n − 2 of them filled with four units of colour
/// (i mod 16), shuffled by drawing units one at a time from the ordered pool; the last two tubes are empty.
/// </summary>
public static class SpecialLevelDeal
{
    public const int UnitsPerTube = 4;
    public const int ColourCycle = 16;
    public const int EmptyTubes = 2;

    public static LevelData Draw(int tubeCount, Random random)
    {
        var pool = new List<int>();
        for (int i = 0; i <= tubeCount - 3; i++)
            for (int unit = 0; unit < UnitsPerTube; unit++) pool.Add(i % ColourCycle);

        var output = new List<int>(pool.Count);
        for (int draw = 0; draw < UnitsPerTube * (tubeCount - EmptyTubes); draw++)
        {
            int position = random.Next(0, pool.Count);
            output.Add(pool[position]);
            pool.RemoveAt(position);
        }
        return new LevelData { numStack = tubeCount, bubbleTypes = output };
    }
}
