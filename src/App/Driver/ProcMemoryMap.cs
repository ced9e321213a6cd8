namespace SandSort.App.Driver;

/// <summary>
/// The process's resident memory by kind of mapping, from /proc/self/smaps on Linux: the native heap
/// ("[heap]", where malloc serves small and mid-sized blocks; software GL keeps textures there), anonymous
/// mappings (the managed heap, large malloc blocks, thread stacks), and mapped files (code, libraries).
/// Null elsewhere.
/// </summary>
public static class ProcMemoryMap
{
    public sealed record Resident(long HeapBytes, long AnonymousBytes, long FileBytes);

    public static Resident? Read(string path = "/proc/self/smaps")
    {
        try
        {
            if (!File.Exists(path)) return null;
            long heap = 0, anonymous = 0, file = 0;
            var kind = 0;
            foreach (var line in File.ReadLines(path))
            {
                if (IsMappingLine(line)) kind = KindOf(line);
                else if (line.StartsWith("Rss:", StringComparison.Ordinal) && long.TryParse(line[4..].Trim().Split(' ')[0], out var kib))
                {
                    if (kind == 1) heap += kib * 1024;
                    else if (kind == 2) anonymous += kib * 1024;
                    else file += kib * 1024;
                }
            }
            return new Resident(heap, anonymous, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A mapping's first line starts with its address range ("7f12a000-7f12b000 rw-p ...").</summary>
    private static bool IsMappingLine(string line)
    {
        var dash = line.IndexOf('-');
        return dash > 0 && line.AsSpan(0, dash).IndexOfAnyExcept("0123456789abcdef") < 0;
    }

    /// <summary>1 for the native heap, 2 for anonymous memory (also the named stacks and GC regions), 0 for a file.</summary>
    private static int KindOf(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var name = fields.Length >= 6 ? fields[5].Trim() : "";
        if (name == "[heap]") return 1;
        return name.Length == 0 || name.StartsWith('[') ? 2 : 0;
    }
}
