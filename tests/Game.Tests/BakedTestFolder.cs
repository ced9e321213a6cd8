using System.Text;
using SandSort.Game.Baking;

namespace SandSort.Game.Tests;

/// <summary>A baked folder laid out by hand for the tests of its readers, and the ways one can be spoilt.</summary>
internal static class BakedTestFolder
{
    /// <summary>Writes the files (paths relative to the folder) and their list for this build; the reader over them.</summary>
    public static BakedFiles Make(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        foreach (var (relative, bytes) in files)
        {
            var path = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        BakedManifest.Of(folder, BakedBuild.Key).WriteTo(folder);
        return new BakedFiles(folder, BakedBuild.Key);
    }

    /// <summary>What can go wrong with a baked file or its folder.</summary>
    public static TheoryData<string> Damages => new(Spoilers.Keys);

    /// <summary>Spoils the folder or its file <paramref name="relative"/> as <paramref name="damage"/> says.</summary>
    public static void Spoil(string folder, string relative, string damage) => Spoilers[damage](folder, Path.Combine(folder, relative));

    private static string List(string folder) => BakedManifest.PathIn(folder);

    private static readonly Dictionary<string, Action<string, string>> Spoilers = new()
    {
        ["its file missing"] = (_, file) => File.Delete(file),
        ["its file cut short"] = (_, file) => File.WriteAllBytes(file, File.ReadAllBytes(file)[..^10]),
        ["a byte of its file changed"] = (_, file) =>
        {
            var bytes = File.ReadAllBytes(file);
            bytes[bytes.Length / 2] ^= 0xFF;
            File.WriteAllBytes(file, bytes);
        },
        ["listed by another build"] = (folder, _) =>
            File.WriteAllText(List(folder), File.ReadAllText(List(folder)).Replace(BakedBuild.Key, "another-build")),
        ["without its list"] = (folder, _) => File.Delete(List(folder)),
        ["with a garbled list"] = (folder, _) => File.WriteAllText(List(folder), "{ \"format\": 1, \"build\": "),
        ["with a list naming a file outside it"] = (folder, file) =>
            File.WriteAllText(List(folder), File.ReadAllText(List(folder)).Replace("\"files\": {", "\"files\": { \"../outside\": { \"bytes\": 1, \"crc32\": 0 },")),
        ["a folder in place of its list"] = (folder, _) =>
        {
            File.Delete(List(folder));
            Directory.CreateDirectory(List(folder));
        },
    };

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
