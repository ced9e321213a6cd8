using System.Globalization;
using System.Text;

namespace SandSort.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written target: the bytes go to a temp file in the same
/// folder, are flushed to disk, and the temp file is renamed over the target.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static int _writes;

    public static void Write(string path, string text) => Write(path, Utf8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Writes whatever <paramref name="write"/> puts into the stream, as one atomic replacement of the file. Each
    /// write has a temp file of its own, so writers of one file at the same time (threads, or two processes on one
    /// folder) each replace it whole and the last one stands.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var target = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = $"{target}.{Environment.ProcessId}-{Interlocked.Increment(ref _writes)}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes temp files that a write interrupted by a crash or kill left under <paramref name="folder"/>;
    /// their targets still hold the previous complete version. Returns how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 };
            foreach (var leftover in Directory.EnumerateFiles(folder, "*" + TempSuffix, options))
            {
                TryDelete(leftover);
                if (!File.Exists(leftover)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not look for leftover temp files in {folder}: {e.Message}");
        }
        if (removed > 0) Log.Info($"removed {removed} leftover temp file(s) of interrupted writes in {folder}");
        return removed;
    }

    /// <summary>The file's text, or null when it does not exist. Other read failures throw.</summary>
    public static string? TryRead(string path)
    {
        // Found missing without an exception, the usual case on a first launch; a folder in the file's place still
        // goes on to fail the read, as does any other problem.
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            return File.ReadAllText(path, Utf8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null; // removed between the check and the read
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way to "&lt;path&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;" (made unique)
    /// and logs one error naming the file and <paramref name="reason"/>.
    /// Returns where the file went, or null when it could not be moved (also logged).
    /// </summary>
    public static string? KeepAside(string path, string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = UniqueName(path + CorruptSuffix + stamp);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Error($"{path} is damaged ({reason}); kept aside as {Path.GetFileName(aside)}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is damaged ({reason}) and could not be kept aside: {e.Message}");
            return null;
        }
    }

    private static string UniqueName(string candidate)
    {
        var name = candidate;
        for (var n = 1; File.Exists(name) || Directory.Exists(name); n++) name = $"{candidate}-{n}";
        return name;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not remove the temp file {path}: {e.Message}");
        }
    }
}
