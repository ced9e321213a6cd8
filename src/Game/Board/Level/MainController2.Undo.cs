using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Board;

/// <summary>
/// The undo button: a move is taken back from the budget; with no budget left a watched video refills it
/// to <see cref="UndoBudget"/> without undoing.
/// </summary>
public sealed partial class MainController2
{
    public const int UndoBudget = 5;
    public const int UndoRewardedAmount = 5;

    public Text? numUndoText;
    public GameObject? videoImage;

    private int numUndo;

    /// <summary>Undos left without a video. Setting it shows the video badge at 0, writes the count and keeps it in the record.</summary>
    public int NumUndo
    {
        get => numUndo;
        set
        {
            numUndo = value;
            videoImage?.SetActive(value == 0);
            if (numUndoText != null) numUndoText.text = value.ToString();
            recordList.UndoCount = value;
        }
    }

    /// <summary>Refused while a pour runs or nothing is recorded (and, with many tubes, when a tube of the last move has faded out).</summary>
    public void Undo()
    {
        if (flyStacks.Count > 0 || addStacks.Count > 0 || record_list.Count == 0) return;
        if (LevelMode.playingLevelMode == PlayingLevelMode.MultiStacks && LastMoveTouchesFadedTube()) return;
        int number = Prefs.Level + 1;
        LevelAnalytics.SendLevel(LevelAnalytics.UndoStepClick, number);
        if (NumUndo > 0)
        {
            UndoLogic(RewardVideoAnswer.Success, RewardChannels.NormalUndo);
            return;
        }
        LevelAnalytics.SendLevel(LevelAnalytics.UndoVideoClick, number);
        RewardedVideo(UndoLogic, RewardChannels.Undo);
    }

    /// <summary>With budget: the last move is undone and costs one. Without: the watched video refills the budget.</summary>
    public void UndoLogic(int result, string channel)
    {
        if (result != RewardVideoAnswer.Success) return;
        if (NumUndo > 0)
        {
            UndoWithFlow();
            NumUndo -= 1;
            if (LevelMode.playingLevelMode == PlayingLevelMode.StepLimit)
            {
                LevelMode.stepLeft += 1;
                RefreshStepCaption();
            }
            AddStackButtonController.Instance?.StopTip();
        }
        else NumUndo = UndoBudget;
        PlayButton();
    }

    /// <summary>Undoes the last move, the sand of its two tubes flowing back rather than jumping.</summary>
    private void UndoWithFlow()
    {
        if (record_list.Count == 0) return;
        var last = record_list[^1];
        var before = BoardMotion.Heights(last.StackReduce, last.StackAdd);
        UndoLastMove(flow: true);
        BoardMotion.FlowBack(before, last.StackReduce, last.StackAdd);
    }

    /// <summary>A rewarded top-up of the budget.</summary>
    public void UndoRewarded() => NumUndo += UndoRewardedAmount;

    private bool LastMoveTouchesFadedTube()
    {
        var last = record_list[^1];
        return last.StackReduce.GlassAlpha == 0f || last.StackAdd.GlassAlpha == 0f;
    }
}
