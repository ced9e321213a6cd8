using SandSort.Engine;
using SandSort.Game.Common;

namespace SandSort.Game.Board;

/// <summary>
/// The move check run after a pour that did not solve the board: is there a pair of tubes where one is
/// empty, or where the whole top run of one fits onto the same colour of the other? Stricter than the pour
/// rule, which may also move part of a run; its only effect is the hint on the extra-tube button.
/// </summary>
public sealed class CheckStates : IListener
{
    public const string id = "CHECKSTATES_";

    public readonly List<TheStack2> stackList;

    public CheckStates(List<TheStack2> stackList) => this.stackList = stackList;

    public void DealWithEvent(IEvent e)
    {
        if (e.GetEventName() == BoardEventNames.CheckStatesRun) CheckResult();
    }

    /// <summary>True when a move is left; false starts the extra-tube hint.</summary>
    public bool CheckResult()
    {
        if (HasMove(stackList, PlayingConfig.Instance.GetConfig().stack_full_content))
        {
            Log.Info("还有步数 GAME CONTINUE");
            return true;
        }
        Log.Info("没有步数 GAME OVER");
        GameServices.StartAddStackTip();
        return false;
    }

    public static bool HasMove(List<TheStack2> tubes, int capacity)
    {
        for (int a = 0; a < tubes.Count; a++)
        {
            var from = tubes[a];
            var fromTop = from.TopBubble();
            for (int b = 0; b < tubes.Count; b++)
            {
                if (a == b) continue;
                var onto = tubes[b];
                var ontoTop = onto.TopBubble();
                if (fromTop == null || ontoTop == null) return true;
                if (fromTop.type == ontoTop.type && from.GetRealContent(fromTop) <= capacity - onto.GetAllContent()) return true;
            }
        }
        return false;
    }

    public void SetCallBack(Action<IEvent>? callback) => Log.Info(ToString());

    public string GetIdString() => id;

    public override string ToString() => $"CheckStates {id}";
}
