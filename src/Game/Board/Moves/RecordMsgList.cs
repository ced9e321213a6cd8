using System.Text.Json.Serialization;

namespace SandSort.Game.Board;

/// <summary>The storable record of one level scene: the undo budget and the moves, oldest first.</summary>
public sealed class RecordMsgList
{
    [JsonRequired] public int UndoCount { get; set; }

    [JsonRequired] public List<RecordMsg> Msgs { get; set; } = new();

    public void AddRecord(Record record) => Msgs.Add(new RecordMsg(record));

    public void RemoveAt(int index) => Msgs.RemoveAt(index);
}
