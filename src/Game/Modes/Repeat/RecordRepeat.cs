/*
 * Holds one pour as two sides, the tube that gave and the tube that received, each with its own
 * bubble type and number.
 */
using SandSort.Game.Board.Repeat;

namespace SandSort.Game.Modes.Repeat;

/// <summary>One pour of the timed game's undo history.</summary>
public sealed class RecordRepeat
{
    public TheStack3 stack_reduce = null!;
    public int stack_reduce_type;
    public int stack_reduce_num;
    public TheStack3 stack_add = null!;
    public int stack_add_type;
    public int stack_add_num;

    public TheStack3 StackReduce => stack_reduce;
    public int StackReduceType => stack_reduce_type;
    public int StackReduceNum => stack_reduce_num;
    public TheStack3 StackAdd => stack_add;
    public int StackAddType => stack_add_type;
    public int StackAddNum => stack_add_num;

    /// <summary>
    /// Prints type and number from the giving side only; both tubes must be set, since their names
    /// are read here.
    /// </summary>
    public override string ToString() =>
        $"ReduceStack:{stack_reduce.name}, AddStack:{stack_add.name}, BubbleType:{stack_reduce_type}, BubbleNum:{stack_reduce_num}";
}
