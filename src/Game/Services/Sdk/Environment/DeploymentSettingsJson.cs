using System.Text.Json.Serialization;

namespace SandSort.Game.Services.Sdk.Environment;

/// <summary>
/// Generated JSON code for the deployment file, so reading it at start builds no reflection metadata. The settings'
/// properties are settable: generated code would give an init-only property the file leaves out its type's default, not its initial value.
/// </summary>
[JsonSerializable(typeof(DeploymentSettings))]
internal sealed partial class DeploymentSettingsJson : JsonSerializerContext;
