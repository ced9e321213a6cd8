namespace SandSort.Game.Board;

/// <summary>
/// One pour of this play, with live references to its tubes: the tube that gave, the tube that took, and
/// the colour and number of units that moved (both pairs hold the same colour and number).
/// </summary>
public sealed class Record
{
    public readonly TheStack2 stack_reduce;
    public readonly int stack_reduce_type;
    public readonly int stack_reduce_num;
    public readonly TheStack2 stack_add;
    public readonly int stack_add_type;
    public readonly int stack_add_num;

    public Record(TheStack2 reduce, TheStack2 add, int type, int num)
    {
        stack_reduce = reduce;
        stack_add = add;
        stack_reduce_type = stack_add_type = type;
        stack_reduce_num = stack_add_num = num;
    }

    public TheStack2 StackReduce => stack_reduce;

    public int StackReduceType => stack_reduce_type;

    public int StackReduceNum => stack_reduce_num;

    public TheStack2 StackAdd => stack_add;

    public int StackAddType => stack_add_type;

    public int StackAddNum => stack_add_num;

    public override string ToString() =>
        $"ReduceStack:{stack_reduce.name}, AddStack:{stack_add.name}, BubbleType:{stack_reduce_type}, BubbleNum:{stack_reduce_num}";
}
