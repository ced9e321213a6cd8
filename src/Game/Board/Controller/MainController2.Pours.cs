using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>
/// Bookkeeping of running pours: tubes on their way to pour (<see cref="flyStacks"/>, not tappable) and
/// tubes receiving sand (<see cref="addStacks"/>, not liftable), and the board check when a pour ends.
/// </summary>
public sealed partial class MainController2
{
    public readonly List<TheStack2> flyStacks = new();
    public readonly List<TheStack2> addStacks = new();
    public int pourIn;
    public int maskCounts;

    public void InsertAddList(TheStack2 stack)
    {
        if (!addStacks.Contains(stack)) addStacks.Add(stack);
    }

    public void RemoveAddList(TheStack2 stack) => addStacks.Remove(stack);

    public bool ContainAddList(TheStack2 stack) => addStacks.Contains(stack);

    /// <summary>A tube leaves its place to pour: counted, untappable, listed.</summary>
    public void AddFlyList(TheStack2 stack)
    {
        pourIn++;
        stack.refuseClick();
        flyStacks.Add(stack);
    }

    public void RemoveFlyList(TheStack2 stack)
    {
        if (flyStacks.Contains(stack)) stack.AllowClick();
        flyStacks.Remove(stack);
    }

    public bool ContainFlyList(TheStack2 stack) => flyStacks.Contains(stack);

    public int GetFlyStackCounts() => flyStacks.Count;

    public int GetAddStackCounts() => addStacks.Count;

    public int GetStackOrder() => pourIn;

    /// <summary>Raises each new pouring tube above the ones before it.</summary>
    public int GetMackCount() => ++maskCounts;

    /// <summary>True when no tube in flight pours into the tube of that name (the name reads as the opposite).</summary>
    public bool IsBeingPour(string stackName)
    {
        foreach (var stack in flyStacks)
            if (stack.destination == stackName) return false;
        return true;
    }

    /// <summary>Records a pour as a move (the move record hooks in here).</summary>
    public void addRecord(TheStack2 reduce, TheStack2 add, int type, int num) => OnMoveRecorded(reduce, add, type, num);

    /// <summary>After a pour: the level is won when every tube is empty or complete; otherwise the move check runs.</summary>
    public void CheckComplete()
    {
        if (isCompleted) return;
        if (AllEmptyOrSame())
        {
            isCompleted = true;
            Log.Info("level complete");
            OnLevelEnded(fail: false);
            return;
        }
        BroadCast(CheckStatesEvent);
        BroadCast(CheckStatesRunEvent);
        OnStepsChanged();
        if (LevelMode.stepLeft <= 0) OnLevelEnded(fail: true);
    }

    private static readonly BaseEvent CheckStatesEvent = new(BoardEventNames.CheckStates);
    private static readonly BaseEvent CheckStatesRunEvent = new(BoardEventNames.CheckStatesRun);

    private bool AllEmptyOrSame()
    {
        foreach (var stack in stacks)
            if (!stack.EmptyOrSame()) return false;
        return true;
    }

    partial void OnMoveRecorded(TheStack2 reduce, TheStack2 add, int type, int num);

    partial void OnLevelEnded(bool fail);

    partial void OnStepsChanged();
}
