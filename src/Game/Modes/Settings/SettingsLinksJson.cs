using System.Text.Json.Serialization;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// Generated JSON code for the settings dialog's links file. Its properties are settable: generated code would give
/// an init-only property the file leaves out its type's default, not its initial value.
/// </summary>
[JsonSerializable(typeof(SettingsLinks))]
internal sealed partial class SettingsLinksJson : JsonSerializerContext;
