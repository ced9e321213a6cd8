using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.Game.Baking;

/// <summary>
/// The list of a baked folder ("baked.json", written last by the bake): the build of the code that made the
/// files and each file's path (relative, '/'-separated) with its size in bytes and CRC-32. A folder without it
/// was never finished and is not used.
/// </summary>
public sealed record BakedManifest(string Build, IReadOnlyDictionary<string, BakedManifest.Entry> Files)
{
    /// <summary>A listed file's size and CRC-32.</summary>
    public readonly record struct Entry(long Bytes, uint Crc);

    public const string FileName = "baked.json";
    private const int Format = 1;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The manifest of the folder; null when there is none, and <paramref name="problem"/> says why when it cannot be read.</summary>
    public static BakedManifest? TryRead(string folder, out string? problem)
    {
        problem = null;
        var path = PathIn(folder);
        try
        {
            if (!File.Exists(path)) return null;
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            if (root?["format"]?.GetValue<int>() != Format || root["build"]?.GetValue<string>() is not { Length: > 0 } build
                || root["files"] is not JsonObject list)
            {
                problem = $"'{path}' is not a baked folder's list of this format";
                return null;
            }
            var files = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var (name, entry) in list)
            {
                if (!IsPlainRelative(name) || entry?["bytes"]?.GetValue<long>() is not (>= 0 and var bytes) || entry["crc32"]?.GetValue<uint>() is not { } crc)
                {
                    problem = $"'{path}' lists an unusable entry '{name}'";
                    return null;
                }
                files[name] = new Entry(bytes, crc);
            }
            return new BakedManifest(build, files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            problem = $"'{path}' cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>Writes the manifest into the folder, atomically.</summary>
    public void WriteTo(string folder)
    {
        var list = new JsonObject();
        foreach (var (name, entry) in Files.OrderBy(f => f.Key, StringComparer.Ordinal))
            list[name] = new JsonObject { ["bytes"] = entry.Bytes, ["crc32"] = entry.Crc };
        var root = new JsonObject { ["format"] = Format, ["build"] = Build, ["files"] = list };
        AtomicFile.Write(PathIn(folder), root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>The manifest of every file now under <paramref name="folder"/> (but the manifest itself).</summary>
    public static BakedManifest Of(string folder, string build)
    {
        var files = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (relative != FileName) files[relative] = EntryOf(file);
        }
        return new BakedManifest(build, files);
    }

    /// <summary>Whether every listed file is under <paramref name="folder"/> with its size and CRC-32.</summary>
    public bool IsWholeIn(string folder)
    {
        try
        {
            return Files.All(f => File.Exists(Path.Combine(folder, f.Key)) && EntryOf(Path.Combine(folder, f.Key)) == f.Value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Entry EntryOf(string file)
    {
        var bytes = File.ReadAllBytes(file);
        return new Entry(bytes.Length, Crc32.Compute(bytes));
    }

    /// <summary>A path that stays inside the folder: relative, no empty, "." or ".." parts.</summary>
    private static bool IsPlainRelative(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && name.Split('/').All(part => part.Length > 0 && part != "." && part != ".." && !part.Contains('\\'));
}
