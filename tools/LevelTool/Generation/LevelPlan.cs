namespace SandSort.LevelTool.Generation;

/// <summary>
/// The difficulty ramp of the numbered levels: the tube count grows band by band, each tenth level is
/// a peak with one tube more (or the hardest deal of its band once the count tops out), the level
/// after a peak is a breather, and inside a band the deals get gradually harder.
/// </summary>
internal static class LevelPlan
{
    public const int TutorialLevel = 1;
    public const int MaxTubes = 15;

    private static readonly (int FirstLevel, int Tubes)[] Bands =
    [
        (2, 5), (11, 6), (26, 7), (51, 8), (91, 9), (151, 10), (241, 11),
        (361, 12), (521, 13), (1101, 14), (1601, 15), (2001, 0),
    ];

    public static bool IsPeak(int level) => level % 10 == 0;
    public static bool IsBreather(int level) => level % 10 == 1;

    public static int TubeCount(int level)
    {
        int band = BandOf(level);
        int tubes = Bands[band].Tubes;
        return IsPeak(level) ? Math.Min(tubes + 1, MaxTubes) : tubes;
    }

    /// <summary>Where in the sorted candidate deals (0 easiest, 1 hardest) this level's deal is picked.</summary>
    public static double DifficultyQuantile(int level)
    {
        if (IsPeak(level)) return TubeCount(level) > Bands[BandOf(level)].Tubes ? 0.5 : 0.95;
        if (IsBreather(level)) return 0.05;
        int band = BandOf(level);
        double progress = (double)(level - Bands[band].FirstLevel) / (Bands[band + 1].FirstLevel - Bands[band].FirstLevel);
        return 0.15 + 0.6 * progress;
    }

    private static int BandOf(int level)
    {
        int band = 0;
        while (band + 2 < Bands.Length && level >= Bands[band + 1].FirstLevel) band++;
        return band;
    }
}
