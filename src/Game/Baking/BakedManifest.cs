using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.Game.Baking;

/// <summary>
/// The list of a baked folder ("baked.json", written last by the bake): the build of the code that made the
/// files and each file's path (relative, '/'-separated) with its size in bytes. A folder without it was never
/// finished and is not used.
/// </summary>
public sealed record BakedManifest(string Build, IReadOnlyDictionary<string, long> Files)
{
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
            var files = new Dictionary<string, long>(StringComparer.Ordinal);
            foreach (var (name, size) in list)
            {
                if (!IsPlainRelative(name) || size?.GetValue<long>() is not (>= 0 and var bytes))
                {
                    problem = $"'{path}' lists an unusable entry '{name}'";
                    return null;
                }
                files[name] = bytes;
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
        foreach (var (name, size) in Files.OrderBy(f => f.Key, StringComparer.Ordinal)) list[name] = size;
        var root = new JsonObject { ["format"] = Format, ["build"] = Build, ["files"] = list };
        AtomicFile.Write(PathIn(folder), root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>The manifest of every file now under <paramref name="folder"/> (but the manifest itself).</summary>
    public static BakedManifest Of(string folder, string build)
    {
        var files = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (relative != FileName) files[relative] = new FileInfo(file).Length;
        }
        return new BakedManifest(build, files);
    }

    /// <summary>A path that stays inside the folder: relative, no empty, "." or ".." parts.</summary>
    private static bool IsPlainRelative(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && name.Split('/').All(part => part.Length > 0 && part != "." && part != ".." && !part.Contains('\\'));
}
