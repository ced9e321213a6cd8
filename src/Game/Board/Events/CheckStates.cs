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

    /// <summary>
    /// The pair search. Each tube's top colour, top run and total are read once, so the scan over all ordered
    /// pairs compares plain numbers.
    /// </summary>
    public static bool HasMove(IReadOnlyList<TheStack2> tubes, int capacity)
    {
        int count = tubes.Count;
        if (count < 2) return false;
        Span<int> colour = count <= 256 ? stackalloc int[count] : new int[count];
        Span<int> run = count <= 256 ? stackalloc int[count] : new int[count];
        Span<int> room = count <= 256 ? stackalloc int[count] : new int[count];
        for (int i = 0; i < count; i++)
        {
            var top = tubes[i].TopBubble();
            if (top == null) return true;
            colour[i] = top.type;
            run[i] = tubes[i].GetRealContent(top);
            room[i] = capacity - tubes[i].GetAllContent();
        }
        for (int a = 0; a < count; a++)
            for (int b = 0; b < count; b++)
                if (a != b && colour[a] == colour[b] && run[a] <= room[b]) return true;
        return false;
    }

    public void SetCallBack(Action<IEvent>? callback) => Log.Info(ToString());

    public string GetIdString() => id;

    public override string ToString() => $"CheckStates {id}";
}
