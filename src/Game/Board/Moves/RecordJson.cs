using System.Text.Json.Serialization;

namespace SandSort.Game.Board;

/// <summary>Generated JSON code for the record file of moves, so reading and writing it builds no reflection metadata.</summary>
[JsonSerializable(typeof(RecordMsgList))]
internal sealed partial class RecordJson : JsonSerializerContext;
