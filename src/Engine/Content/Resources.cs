namespace SandSort.Engine;

/// <summary>
/// Text resources by path without extension, e.g. "Config/play_config" reads content/Config/play_config.json
/// (or .txt). Texts registered in memory win over files. File texts are cached until <see cref="Runtime.Reset"/>.
/// </summary>
public static class Resources
{
    private static readonly string[] Extensions = [".json", ".txt"];
    private static readonly object Gate = new();
    private static readonly Dictionary<string, string> Registered = new();
    private static readonly Dictionary<string, string> FileCache = new();

    static Resources() => Runtime.AddSystem(FramePhase.Input, new StateResetHook(Clear));

    /// <summary>
    /// The text of the resource, or null when it does not exist (logged at debug level) or when the
    /// path would leave the content folder (logged as an error).
    /// </summary>
    public static string? LoadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var name = Normalize(path);
        if (!SafePath.IsPlainRelative(name))
        {
            Log.Error($"resource path '{path}' is refused: it must stay inside the content folder");
            return null;
        }
        lock (Gate) return Registered.TryGetValue(name, out var registered) ? registered : LoadFile(name);
    }

    /// <summary>Makes <paramref name="text"/> the resource at <paramref name="path"/>, over any file there.</summary>
    /// <exception cref="ArgumentException">The path is empty or leaves the content folder.</exception>
    public static void Register(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);
        var name = Normalize(path);
        if (!SafePath.IsPlainRelative(name))
            throw new ArgumentException($"resource path '{path}' must stay inside the content folder", nameof(path));
        lock (Gate) Registered[name] = text;
    }

    /// <summary>Removes a registered text; the file (if any) shows through again.</summary>
    public static void Unregister(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (Gate) Registered.Remove(Normalize(path));
    }

    private static string? LoadFile(string name)
    {
        foreach (var extension in Extensions)
        {
            string file;
            try
            {
                file = SafePath.Resolve(ContentRoot.Path, name + extension);
            }
            catch (ArgumentException e)
            {
                Log.Error($"resource path '{name}' is refused: {e.Message}");
                return null;
            }
            if (FileCache.TryGetValue(file, out var cached)) return cached;
            var text = ReadOrNull(file);
            if (text is null) continue;
            FileCache[file] = text;
            return text;
        }
        Log.Debug($"no resource '{name}' in {ContentRoot.Path}");
        return null;
    }

    private static string? ReadOrNull(string file)
    {
        try
        {
            return AtomicFile.TryRead(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not read the resource {file}: {e.Message}");
            return null;
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/');

    private static void Clear()
    {
        lock (Gate)
        {
            Registered.Clear();
            FileCache.Clear();
        }
    }
}
