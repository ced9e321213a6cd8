using System.Text.Json;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.LevelTool;

/// <summary>Writes level files as compact JSON, atomically: a temporary file is written, flushed and renamed over the target.</summary>
internal static class LevelFileWriter
{
    public static string ToJson(LevelData level) => JsonSerializer.Serialize(level);

    public static void Write(string contentFolder, string resourceName, LevelData level)
    {
        string path = LevelFiles.PathOf(contentFolder, resourceName);
        AtomicFile.Write(path, ToJson(level));
    }
}
