namespace SandSort.Engine;

/// <summary>
/// The folder of shipped data (levels, configuration, texts). Chosen by <see cref="Override"/>, else the
/// SANDSORT_CONTENT_DIR environment variable, else "content" next to the executable, else the first
/// "content" folder found walking up from the current directory.
/// </summary>
public static class ContentRoot
{
    public const string EnvironmentVariable = "SANDSORT_CONTENT_DIR";
    public const string FolderName = "content";

    private static readonly FolderChoice Choice = new(EnvironmentVariable, Search, createOnFirstUse: false);

    /// <summary>The full path of the content folder (it may not exist when nothing was found).</summary>
    public static string Path => Choice.Path;

    /// <summary>Uses <paramref name="path"/> as the content folder from now on; null returns to the default search.</summary>
    public static void Override(string? path) => Choice.Override(path);

    private static string Search()
    {
        var besideExecutable = System.IO.Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(besideExecutable)) return besideExecutable;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        Log.Warning($"no {FolderName} folder found beside the executable or above {Directory.GetCurrentDirectory()}");
        return besideExecutable;
    }
}
