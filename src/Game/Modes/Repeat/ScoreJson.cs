using System.Text.Json.Serialization;

namespace SandSort.Game.Modes.Repeat;

/// <summary>Generated JSON code for the daily score file, so reading and writing it builds no reflection metadata.</summary>
[JsonSerializable(typeof(Score))]
internal sealed partial class ScoreJson : JsonSerializerContext;
