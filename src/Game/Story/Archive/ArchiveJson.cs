using System.Text.Json.Serialization;
using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Archive;

/// <summary>
/// Generated JSON code for the story's values in the save file, so the save store reads and writes them without
/// reflection. Public fields are included, as the store's settings say.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TaskName))]
[JsonSerializable(typeof(List<TaskName>))]
[JsonSerializable(typeof(TaskCompleted))]
[JsonSerializable(typeof(List<TaskCompleted>))]
internal sealed partial class ArchiveJson : JsonSerializerContext
{
    /// <summary>Hands these types to the save store; called before the archive's first store use.</summary>
    public static void UseForSaveStore() => SaveStore.UseTypeInfo(Default);
}
