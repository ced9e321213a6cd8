using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Common;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// The move check of the timed game after every pour: is a tube empty, or does a whole top run fit onto
/// the same colour of another tube? A move lets the game go on; none starts the extra-tube hint.
/// </summary>
public sealed class CheckRepeatStates : IListener
{
    public const string id = "CHECKSTATES_";
    public const string Continue = "GameStateContinue";

    public readonly List<TheStack3> stackList;
    private readonly Action<IEvent> broadcast;
    private readonly Action? noMoveLeft;

    public CheckRepeatStates(List<TheStack3> stackList, Action<IEvent> broadcast, Action? noMoveLeft = null)
    {
        this.stackList = stackList;
        this.broadcast = broadcast;
        this.noMoveLeft = noMoveLeft;
    }

    public void DealWithEvent(IEvent e)
    {
        if (e.GetEventName() == BoardEventNames.CheckStatesRun) CheckResult();
    }

    /// <summary>True when a move is left.</summary>
    public bool CheckResult()
    {
        if (CheckStates.HasMove(stackList, TheStack3.Units))
        {
            broadcast(new BaseEvent(Continue));
            return true;
        }
        Log.Info("没有步数 GAME OVER");
        GameServices.StartAddStackTip();
        noMoveLeft?.Invoke();
        return false;
    }

    public void SetCallBack(Action<IEvent>? callback) => Log.Info(id);

    public string GetIdString() => id;
}
