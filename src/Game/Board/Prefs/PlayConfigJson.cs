using System.Text.Json.Serialization;

namespace SandSort.Game.Board;

/// <summary>Generated JSON code for the value types of the play configuration's keys, read at start.</summary>
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(int[]))]
internal sealed partial class PlayConfigJson : JsonSerializerContext;
