using System.Diagnostics.CodeAnalysis;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>
/// Where the level scene gets its level for the current mode: the numbered file of the stored level, the
/// challenge file, or a generated challenge level. A missing or malformed text is refused with one logged
/// error naming the level, and the caller gets no level rather than a half-built board.
/// </summary>
public static class LevelSource
{
    public enum Outcome
    {
        /// <summary>The level was read.</summary>
        Ready,

        /// <summary>The stored level is past the last one: the played level was set back to the last and the scene should load again.</summary>
        PastLastLevel,

        /// <summary>The level text was refused (logged).</summary>
        Refused,
    }

    /// <summary>Colours a level may use: the size of the run template's colour table.</summary>
    public static int ColourCount => ArtKit.SandColors.Count;

    public static Outcome Read(out LevelData? level)
    {
        level = null;
        var mode = LevelMode.playingLevelMode;
        switch (mode)
        {
            case PlayingLevelMode.MultiStacks or PlayingLevelMode.StepLimit or PlayingLevelMode.TimeLimit:
                if ((uint)LevelMode.playingSpecialLevel >= (uint)LevelMode.PlayingLevelModeStackConfig.Length)
                {
                    Log.Error($"there is no challenge {LevelMode.playingSpecialLevel} to generate a {mode} level for; the level is refused");
                    return Outcome.Refused;
                }
                level = LevelMode.GenerateSpecialLevel(LevelMode.playingSpecialLevel);
                return Outcome.Ready;
            case PlayingLevelMode.FiveColor or PlayingLevelMode.OneEmptyStack:
                return TryReadFile(LevelFiles.SpecialName(LevelMode.playingSpecialLevel), out level) ? Outcome.Ready : Outcome.Refused;
        }
        if (Prefs.Level + 1 > BoardRules.MAXLevel)
        {
            Prefs.PlayedLevel = BoardRules.MAXLevel - 1;
            return Outcome.PastLastLevel;
        }
        return TryReadNumbered(Prefs.Level + 1, out level) ? Outcome.Ready : Outcome.Refused;
    }

    /// <summary>The numbered level (1-based), from "Expert/level_{n}".</summary>
    public static bool TryReadNumbered(int levelNumber, [NotNullWhen(true)] out LevelData? level) =>
        TryReadFile(LevelFiles.NumberedName(levelNumber), out level);

    public static bool TryReadFile(string resourceName, [NotNullWhen(true)] out LevelData? level) =>
        LevelDataReader.TryRead(resourceName, Resources.LoadText(resourceName), BoardRules.UnitsPerTube, ColourCount, out level);
}
