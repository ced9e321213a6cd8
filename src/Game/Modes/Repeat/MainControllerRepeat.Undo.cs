/*
 * Keeps a list of pours and takes back the newest on request. Undo checks that the board is idle,
 * then calls UndoLogic directly while budget remains, or hands it to the rewarded video as its
 * callback. Completing a tube clears the list, so undo reaches no further back than the last
 * banked tube.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// Undo of the timed game: back to the start of the current round, five from the budget; with none left a
/// watched video refills the budget without undoing.
/// </summary>
public sealed partial class MainControllerRepeat
{
    public const int UndoBudget = 5;

    public readonly List<RecordRepeat> record_list = new();
    public readonly List<string> reward_list = new();
    public Text? numUndoText;
    public GameObject? videoImage;

    private int numUndo;

    /// <summary>
    /// Setting the value also redraws the number and shows the video image at exactly 0.
    /// </summary>
    public int NumUndo
    {
        get => numUndo;
        set
        {
            numUndo = value;
            videoImage?.SetActive(value == 0);
            if (numUndoText != null) numUndoText.text = value.ToString();
        }
    }

    public void addRecord(TheStack2 reduce, TheStack2 add, int type, int num)
    {
        if (reduce is not TheStack3 giver || add is not TheStack3 taker) return;
        record_list.Add(new RecordRepeat
        {
            stack_reduce = giver, stack_reduce_type = type, stack_reduce_num = num,
            stack_add = taker, stack_add_type = type, stack_add_num = num,
        });
    }

    public void ClearRecord() => record_list.Clear();

    /// <summary>Ignored during a pour, outside the game state or with nothing recorded.</summary>
    public void Undo()
    {
        // UndoLogic reads the last record without checking for one, so the empty list is stopped
        // here.
        if (flyStacks.Count > 0 || addStacks.Count > 0 || !InGameState || record_list.Count == 0) return;
        LevelSdk.LogEvent(LevelAnalytics.UndoStepClick, LevelToJson());
        if (NumUndo > 0)
        {
            UndoLogic(RewardVideoAnswer.Success, RewardChannels.NormalUndo);
            return;
        }
        LevelSdk.LogEvent(LevelAnalytics.UndoVideoClick, LevelToJson());
        if (!reward_list.Contains(RewardChannels.Undo)) reward_list.Add(RewardChannels.Undo);
        LevelSdk.RewardedVideo(UndoLogic, RewardChannels.Undo);
    }

    public void UndoLogic(int isSuccess, string channel)
    {
        if (isSuccess != RewardVideoAnswer.Success) return;
        // After a video the budget is normally 0, so the else branch sets it to 5 and the pour
        // stays until the next press.
        if (NumUndo > 0)
        {
            var last = record_list[^1];
            record_list.RemoveAt(record_list.Count - 1);
            // A lifted tube is put back and deselected before the heights are read and sand moves.
            if (TheStack3.ChooseStack != null)
            {
                TheStack3.ChooseStack.Back();
                TheStack3.ChooseStack = null;
            }
            // Taken before the contents change, because FlowBack needs the old heights.
            var before = BoardMotion.Heights(last.StackReduce, last.StackAdd);
            last.StackReduce.AddDirect(last.StackReduceType, last.StackReduceNum, true);
            // The giver's amount serves for the taker too, as addRecord stores the same number for
            // both.
            last.StackAdd.ReduceDirect(last.StackReduceNum, null);
            BoardMotion.FlowBack(before, last.StackReduce, last.StackAdd);
            NumUndo -= 1;
        }
        else NumUndo = UndoBudget;
        PlayButton();
    }

    /// <summary>
    /// Adds to what is left, so 2 becomes 7, whereas the refill in UndoLogic sets 5.
    /// </summary>
    public void UndoRewarded() => NumUndo += UndoBudget;

    public void PlayButton() => Sound.instance?.PlayButton(Sound.Button.Default, Sound.ButtonVolume);
}
