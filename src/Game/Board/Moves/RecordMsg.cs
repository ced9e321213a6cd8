using System.Text.Json.Serialization;

namespace SandSort.Game.Board;

/// <summary>
/// The storable form of one move: the two tubes by name ("Stack " + index) and the colour and number of
/// units. The properties are declared in the order the record file lists its keys.
/// </summary>
public sealed class RecordMsg
{
    [JsonRequired] public string StackReduce { get; set; } = "";

    [JsonRequired] public int StackReduceType { get; set; }

    [JsonRequired] public int StackReduceNum { get; set; }

    [JsonRequired] public string StackAdd { get; set; } = "";

    [JsonRequired] public int StackAddType { get; set; }

    [JsonRequired] public int StackAddNum { get; set; }

    public RecordMsg()
    {
    }

    public RecordMsg(Record record)
    {
        StackReduce = record.StackReduce.name;
        StackAdd = record.StackAdd.name;
        StackReduceType = StackAddType = record.StackReduceType;
        StackReduceNum = StackAddNum = record.StackReduceNum;
    }

    public override string ToString() =>
        $"ReduceStack:{StackReduce}, AddStack:{StackAdd}, BubbleType:{StackAddType}, BubbleNum:{StackAddNum}";
}
