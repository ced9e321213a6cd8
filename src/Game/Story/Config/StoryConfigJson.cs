using System.Text.Json.Serialization;

namespace SandSort.Game.Story.Config;

/// <summary>
/// Generated JSON code for the story's configuration files, so reading them builds no reflection metadata. The
/// configuration's properties are settable: generated code would give an init-only property the file leaves out its
/// type's default, not its initial value.
/// </summary>
[JsonSerializable(typeof(AllPlotConfigs))]
[JsonSerializable(typeof(RoleTasksConfig))]
[JsonSerializable(typeof(OnlyPlotConfigs))]
internal sealed partial class StoryConfigJson : JsonSerializerContext;
