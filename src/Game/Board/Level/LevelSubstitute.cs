using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>
/// The board played when a level file is missing or refused (the reader has logged why): a generated
/// level of <see cref="Tubes"/> tubes with the mode's units per tube, two of them empty.
/// </summary>
public static class LevelSubstitute
{
    public const int Tubes = 7;

    public static LevelData For(string levelName)
    {
        Log.Info($"{levelName} is replaced by a generated board of {Tubes} tubes");
        int units = BoardRules.UnitsPerTube;
        if (units == SpecialLevelDeal.UnitsPerTube)
            return WinnableDeal.Draw(PlayingLevelMode.Default, () => SpecialLevelDeal.Draw(Tubes, Random.Shared));
        var colours = Enumerable.Range(0, Tubes - SpecialLevelDeal.EmptyTubes)
            .SelectMany(colour => Enumerable.Repeat(colour, units)).ToArray();
        Random.Shared.Shuffle(colours);
        return new LevelData { numStack = Tubes, bubbleTypes = colours.ToList() };
    }

    /// <summary>The resource name of the level the current mode reads from a file.</summary>
    public static string CurrentLevelName() => LevelMode.playingLevelMode == PlayingLevelMode.Default
        ? LevelFiles.NumberedName(Prefs.Level + 1)
        : LevelFiles.SpecialName(LevelMode.playingSpecialLevel);
}
