using System.Collections.Concurrent;
using SandSort.Engine;

namespace SandSort.Game.Baking;

/// <summary>
/// Pictures and sounds made when the game was built, in a read-only folder beside the executable, so that a
/// first launch reads them instead of making them. Laid out as "art/{file}" (the art cache's and the characters'
/// picture files), "sound/{file}" (the sound cache's clips) and "fonts/{file}" (glyph sheets), with the folder's <see cref="BakedManifest"/>.
/// A folder without a list, with a damaged one or one made by another build is not used (one logged line); a
/// listed file that is missing, has another size or does not read back is logged once and not used again, and
/// the caller makes what it would have held. Thread-safe.
/// </summary>
public sealed class BakedFiles
{
    public const string ArtFolder = "art";
    public const string SoundFolder = "sound";

    /// <summary>The window's glyph sheets of the building machine's fonts (read by the window itself, each checked against its font file).</summary>
    public const string FontFolder = "fonts";

    /// <summary>The folder's name beside the executable.</summary>
    public const string FolderName = "baked";

    private readonly string _build;
    private readonly Lazy<IReadOnlyDictionary<string, BakedManifest.Entry>> _files;
    private readonly ConcurrentDictionary<string, bool> _rejected = new(StringComparer.Ordinal);

    /// <param name="folder">The baked folder.</param>
    /// <param name="build">The build its files must have been made by (<see cref="BakedBuild.Key"/>).</param>
    public BakedFiles(string folder, string build)
    {
        Folder = Path.GetFullPath(folder);
        _build = build;
        _files = new Lazy<IReadOnlyDictionary<string, BakedManifest.Entry>>(ReadList, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The baked folder beside the running executable.</summary>
    public static BakedFiles BesideApp() => new(Path.Combine(AppContext.BaseDirectory, FolderName), BakedBuild.Key);

    public string Folder { get; }

    /// <summary>Whether the folder is usable: it has a list of this build (read on first use).</summary>
    public bool IsUsable => _files.Value.Count > 0;

    /// <summary>
    /// The full path of the baked file, or null when none was baked under that name or it cannot be used (a missing
    /// or resized file is logged once).
    /// </summary>
    /// <param name="relative">The file's path in the folder, '/'-separated (e.g. "art/BG0.spx").</param>
    public string? Find(string relative)
    {
        if (!_files.Value.TryGetValue(relative, out var entry) || _rejected.ContainsKey(relative)) return null;
        var path = Path.Combine(Folder, relative);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return Rejected(relative, "it is missing");
            if (file.Length != entry.Bytes) return Rejected(relative, $"it holds {file.Length} bytes, not the {entry.Bytes} it was baked with");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Rejected(relative, e.Message);
        }
    }

    /// <summary>Whether the baked file at this path was found unusable.</summary>
    public bool IsRejected(string path) => _rejected.ContainsKey(RelativeOf(path));

    /// <summary>Marks a baked file found unusable (it did not read back whole): logged once, never offered again.</summary>
    public void Reject(string path, string reason) => Rejected(RelativeOf(path), reason);

    private string RelativeOf(string path) => Path.GetRelativePath(Folder, path).Replace(Path.DirectorySeparatorChar, '/');

    private string? Rejected(string relative, string reason)
    {
        if (_rejected.TryAdd(relative, true))
            Log.Warning($"baked files: '{Path.Combine(Folder, relative)}' cannot be used ({reason}); it is made here instead");
        return null;
    }

    private IReadOnlyDictionary<string, BakedManifest.Entry> ReadList()
    {
        var none = new Dictionary<string, BakedManifest.Entry>();
        if (!Directory.Exists(Folder))
        {
            Log.Info($"baked files: none in '{Folder}' (a debug build bakes none); pictures and sounds are made on first use");
            return none;
        }
        var manifest = BakedManifest.TryRead(Folder, out var problem);
        if (manifest is null)
        {
            Log.Warning($"baked files: {problem ?? $"'{Folder}' has no {BakedManifest.FileName} (its bake did not finish)"}; they are not used");
            return none;
        }
        if (manifest.Build != _build)
        {
            Log.Warning($"baked files: '{Folder}' was baked by another build ({manifest.Build}, this is {_build}); they are not used");
            return none;
        }
        return manifest.Files;
    }
}
