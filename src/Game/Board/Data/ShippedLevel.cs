namespace SandSort.Game.Board;

/// <summary>One level file the game ships: its resource name and how many units its tubes hold.</summary>
public sealed record ShippedLevel(string Name, int UnitsPerTube)
{
    public const int LastNumberedLevel = 2000;

    /// <summary>Challenge level files: 0 and 7 have one empty tube, 3 has five-unit tubes.</summary>
    public static readonly IReadOnlyList<int> SpecialLevels = [0, 3, 7];

    private const int FiveUnitSpecialLevel = 3;

    public static ShippedLevel Numbered(int levelNumber) => new(LevelFiles.NumberedName(levelNumber), 4);

    public static ShippedLevel Special(int specialLevel) =>
        new(LevelFiles.SpecialName(specialLevel), specialLevel == FiveUnitSpecialLevel ? 5 : 4);

    /// <summary>Every shipped level: the numbered ones in order, then the challenge files.</summary>
    public static IEnumerable<ShippedLevel> All() =>
        Enumerable.Range(1, LastNumberedLevel).Select(Numbered).Concat(SpecialLevels.Select(Special));

    /// <summary>Reads and checks the level's file below <paramref name="contentFolder"/>; null (logged) when it is missing or refused.</summary>
    public LevelData? Load(string contentFolder)
    {
        string? text = ReadText(LevelFiles.PathOf(contentFolder, Name));
        return LevelDataReader.TryRead(Name, text, UnitsPerTube, LevelFiles.ColourCount, out var level) ? level : null;
    }

    /// <summary>The file's text; null when it is missing or cannot be read (the reader then refuses the level).</summary>
    private static string? ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
