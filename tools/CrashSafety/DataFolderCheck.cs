using System.Text.Json;

namespace SandSort.CrashSafety;

/// <summary>The state of a data folder between a kill and the restart: temp leftovers and files that do not parse.</summary>
public static class DataFolderCheck
{
    public static int Leftovers(string folder) => Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories).Length;

    /// <summary>JSON files (not kept-aside copies, not the analytics log) that are not valid JSON.</summary>
    public static List<string> Damaged(string folder)
    {
        var damaged = new List<string>();
        foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            try
            {
                using var _ = JsonDocument.Parse(File.ReadAllBytes(file));
            }
            catch (JsonException e)
            {
                damaged.Add($"{Path.GetFileName(file)}: {e.Message}");
            }
        }
        return damaged;
    }

    public static int KeptAside(string folder) => Directory.GetFileSystemEntries(folder, "*.corrupt-*", SearchOption.AllDirectories).Length;
}
