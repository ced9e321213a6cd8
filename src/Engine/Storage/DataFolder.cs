namespace SandSort.Engine;

/// <summary>
/// The application data folder, where the player's settings, save file and other files live.
/// Chosen by <see cref="Override"/> (the app's --data-dir), else the SANDSORT_DATA_DIR environment
/// variable, else the user's local application data folder + "SandSort". Created on first use.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SANDSORT_DATA_DIR";
    private const string ApplicationFolderName = "SandSort";

    private static readonly FolderChoice Choice = new(EnvironmentVariable, DefaultPath, createOnFirstUse: true,
        onFirstUse: folder => AtomicFile.RemoveLeftovers(folder));

    /// <summary>The full path of the folder; it exists once this returns.</summary>
    public static string Path => Choice.Path;

    /// <summary>Uses <paramref name="path"/> as the data folder from now on; null returns to the default choice.</summary>
    public static void Override(string? path) => Choice.Override(path);

    /// <summary>
    /// Checks that <paramref name="path"/> can be the data folder (a folder that exists or can be created, not a
    /// file) and gives its full path; otherwise <paramref name="problem"/> says why in one line.
    /// </summary>
    public static bool TryPrepare(string path, out string fullPath, out string problem)
    {
        fullPath = "";
        problem = "";
        if (string.IsNullOrWhiteSpace(path))
        {
            problem = "the data folder name is empty";
            return false;
        }
        try
        {
            fullPath = System.IO.Path.GetFullPath(path);
            if (File.Exists(fullPath))
            {
                problem = $"the data folder '{fullPath}' is a file";
                return false;
            }
            Directory.CreateDirectory(fullPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the data folder '{path}' cannot be used: {e.Message}";
            return false;
        }
    }

    /// <summary>The full path of a file (or sub-path) inside the data folder.</summary>
    /// <exception cref="ArgumentException">The name is empty, rooted or escapes the folder.</exception>
    public static string Combine(string fileName) => SafePath.Resolve(Path, fileName);

    private static string DefaultPath()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(local))
        {
            local = System.IO.Path.Combine(AppContext.BaseDirectory, "data");
            Log.Warning($"no local application data folder on this system; using {local}");
        }
        return System.IO.Path.Combine(local, ApplicationFolderName);
    }
}
