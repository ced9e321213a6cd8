namespace SandSort.Game.Board;

/// <summary>Where the level files live below the content folder and how they are named.</summary>
public static class LevelFiles
{
    public const string ContentFolderName = "content";
    public const string NumberedFolder = "Expert";
    public const string SpecialFolder = "SpecialLevel";

    /// <summary>Size of the colour table: level colours run from 0 to this minus 1.</summary>
    public const int ColourCount = 16;

    /// <summary>Resource name of a numbered level (1-based), e.g. "Expert/level_1".</summary>
    public static string NumberedName(int levelNumber) => $"{NumberedFolder}/level_{levelNumber}";

    /// <summary>Resource name of a challenge level file, e.g. "SpecialLevel/level_3".</summary>
    public static string SpecialName(int specialLevel) => $"{SpecialFolder}/level_{specialLevel}";

    /// <summary>File of a resource name below <paramref name="contentFolder"/>.</summary>
    public static string PathOf(string contentFolder, string resourceName) =>
        Path.Combine(contentFolder, resourceName.Replace('/', Path.DirectorySeparatorChar) + ".json");

    /// <summary>The nearest folder named "content" at or above <paramref name="startDirectory"/>, or null.</summary>
    public static string? FindContentFolder(string startDirectory)
    {
        for (var directory = new DirectoryInfo(startDirectory); directory != null; directory = directory.Parent)
        {
            string candidate = Path.Combine(directory.FullName, ContentFolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
