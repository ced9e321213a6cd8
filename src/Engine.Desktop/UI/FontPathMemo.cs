using System.Globalization;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The interface fonts' paths as fontconfig last named them, kept in a file ("font-paths.txt": a line for the
/// regular face, then one for the bold: path, length and time of change, tab-separated), so a start asks
/// fontconfig (a child process) only when a kept path no longer names the same usable font file. The file's
/// length and time are checked because the path goes to the rasteriser, which does not survive a file that is
/// not a font.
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
            var paths = File.ReadAllLines(PathOfFile).Select(StillTheSame).ToArray();
            if (paths.Length == 2 && paths.All(p => p is not null)) return paths;
            Log.Info($"font cache: the fonts named in '{PathOfFile}' are gone or changed; fontconfig is asked again");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font cache: cannot read '{PathOfFile}' ({e.Message}); fontconfig is asked again");
            return null;
        }
    }

    private static string Line(string path)
    {
        var file = new FileInfo(path);
        return string.Join('\t', path, file.Length.ToString(CultureInfo.InvariantCulture), file.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The line's path when it still names a usable font file of the length and time kept; else null.</summary>
    private static string? StillTheSame(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 3 || !SystemFontLocator.IsUsable(parts[0])) return null;
        var file = new FileInfo(parts[0]);
        return parts[1] == file.Length.ToString(CultureInfo.InvariantCulture) && parts[2] == file.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture)
            ? parts[0]
            : null;
    }

    /// <summary>Forgets the kept paths when they name this font (it gave no glyphs), so the next start asks fontconfig again.</summary>
    public void Forget(string path)
    {
        try
        {
            if (!File.Exists(PathOfFile) || !File.ReadAllLines(PathOfFile).Any(line => line.Split('\t')[0] == path)) return;
            File.Delete(PathOfFile);
            Log.Info($"font cache: '{path}' gave no glyphs; the fonts are looked up again on the next start");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font cache: cannot forget '{PathOfFile}' ({e.Message})");
        }
    }

    /// <summary>Keeps the paths found (only when both were found).</summary>
    public void Write(string?[] paths)
    {
        if (paths.Length != 2 || paths.Any(p => p is null || p.Contains('\n') || p.Contains('\t'))) return;
        try
        {
            AtomicFile.Write(PathOfFile, string.Concat(paths.Select(p => Line(p!) + "\n")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font cache: cannot keep '{PathOfFile}' ({e.Message}); fontconfig is asked on every start");
        }
    }
}
