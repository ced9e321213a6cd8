namespace SandSort.Engine.Desktop;

/// <summary>
/// The interface fonts' paths as fontconfig last named them, kept in a file ("font-paths.txt": the regular
/// face's path, then the bold one's), so a start asks fontconfig (a child process) only when a kept path no
/// longer names a usable font file.
/// </summary>
internal sealed class FontPathMemo(string folder)
{
    public const string FileName = "font-paths.txt";

    public string PathOfFile { get; } = Path.Combine(folder, FileName);

    /// <summary>The kept regular and bold paths, when both still name usable font files; else null.</summary>
    public string?[]? Read()
    {
        try
        {
            if (!File.Exists(PathOfFile)) return null;
            var lines = File.ReadAllLines(PathOfFile);
            if (lines.Length == 2 && lines.All(SystemFontLocator.IsUsable)) return [lines[0], lines[1]];
            Log.Info($"font cache: the fonts named in '{PathOfFile}' are gone or changed; fontconfig is asked again");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font cache: cannot read '{PathOfFile}' ({e.Message}); fontconfig is asked again");
            return null;
        }
    }

    /// <summary>Keeps the paths found (only when both were found).</summary>
    public void Write(string?[] paths)
    {
        if (paths.Length != 2 || paths.Any(p => p is null || p.Contains('\n'))) return;
        try
        {
            AtomicFile.Write(PathOfFile, string.Join('\n', paths) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font cache: cannot keep '{PathOfFile}' ({e.Message}); fontconfig is asked on every start");
        }
    }
}
