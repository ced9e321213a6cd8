using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>A state of the timed game: it knows the timed controller, its live tube list, and deals batches of tubes.</summary>
public abstract class RepeatState : BaseState
{
    public MainControllerRepeat? mainRepeat;

    public MainControllerRepeat MainRepeat => mainRepeat!;

    public List<TheStack3> Stacks => mainRepeat?.stacks ?? new List<TheStack3>();

    public override void SetOwner(IStateOwner owner)
    {
        if (owner is MainControllerRepeat controller) SetMainRepeat(controller);
    }

    public void SetMainRepeat(MainControllerRepeat controller) => mainRepeat = controller;

    /// <summary>
    /// A batch of <paramref name="stackNum"/> tubes in colours not on <paramref name="stackList"/>, the last
    /// <paramref name="emptyStackNum"/> empty; redrawn (bounded) while the board with it could not be finished.
    /// </summary>
    public LevelData RandomLevelJson(int stackNum, IReadOnlyList<TheStack3>? stackList, int emptyStackNum)
    {
        var random = mainRepeat?.random ?? Random.Shared;
        var refused = stackList == null ? new HashSet<int>() : ColourDeal.ColoursOn(stackList);
        var board = stackList == null ? Array.Empty<int[]>() : SolvableDeal.UnitsOf(stackList);
        var level = SolvableDeal.Draw(board, () => ColourDeal.Draw(stackNum, refused, emptyStackNum, random));
        Log.Info($"timed deal: {level.numStack} tubes [{string.Join(",", level.bubbleTypes)}]");
        return level;
    }

    public override void SetStateMachine(StateMachine machine) => stateMachine = machine;

    public override void DealWithEvent(IEvent events)
    {
    }
}
