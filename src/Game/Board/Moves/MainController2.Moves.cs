using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The record of moves: every pour is kept twice, with live tubes for undo (<see cref="record_list"/>) and
/// by tube names for the record file (<see cref="recordList"/>); both lists always hold the same moves.
/// A level left for the timed challenge is saved and, when the scene next starts in the "Repeat" state,
/// rebuilt fresh and its moves replayed at once.
/// </summary>
public sealed partial class MainController2
{
    public readonly List<Record> record_list = new();
    public RecordMsgList recordList = new();

    /// <summary>The scene started in the "Repeat" state with a readable record: its budget and moves are restored.</summary>
    public bool restoringSavedBoard { get; private set; }

    public static bool IsRepeatStart => Prefs.PlayMode == nameof(PlayGameMode.Repeat);

    partial void OnMoveRecorded(TheStack2 reduce, TheStack2 add, int type, int num)
    {
        var record = new Record(reduce, add, type, num);
        record_list.Add(record);
        recordList.AddRecord(record);
    }

    /// <summary>A move of the replay, whose message is already in <see cref="recordList"/>.</summary>
    public void AddRecordOnly(TheStack2 reduce, TheStack2 add, int type, int num) => record_list.Add(new Record(reduce, add, type, num));

    /// <summary>In the "Repeat" state the saved record is taken; otherwise (or when it cannot be read) a new one.</summary>
    public void InitRecord()
    {
        restoringSavedBoard = false;
        recordList = new RecordMsgList();
        if (!IsRepeatStart) return;
        Log.Info(RecordFile.Path);
        var saved = RecordFile.Read(RecordFile.Path);
        if (saved == null) return;
        recordList = saved;
        restoringSavedBoard = true;
    }

    /// <summary>The record in the file, or a new empty one when it holds none.</summary>
    public RecordMsgList LoadInitRecord(string path) => RecordFile.Read(path) ?? new RecordMsgList();

    public void SaveRecord() => RecordFile.Write(recordList, RecordFile.Path);

    /// <summary>Takes back the last move at once: the giver gets its units back on top, the receiver loses them.</summary>
    public void UndoLastMove(bool flow = false)
    {
        var last = record_list[^1];
        recordList.RemoveAt(record_list.Count - 1);
        record_list.RemoveAt(record_list.Count - 1);
        if (TheStack2.ChooseStack != null)
        {
            TheStack2.ChooseStack.Back();
            TheStack2.ChooseStack = null;
        }
        last.StackReduce.AddDirect(last.StackReduceType, last.StackReduceNum, true);
        last.StackAdd.ReduceDirect(last.StackReduceNum, null, drainAway: flow);
    }

    /// <summary>
    /// Replays the saved moves on the fresh board, oldest first. Saved moves that do not fit the board are
    /// dropped with one logged error, and so are the moves of the first level, whose tutorial starts afresh.
    /// </summary>
    private void ReplaySavedMoves()
    {
        if (!restoringSavedBoard || recordList.Msgs.Count == 0) return;
        if (Prefs.Level < 1)
        {
            Log.Info("the first level starts afresh; its saved moves are not replayed");
            recordList.Msgs.Clear();
            return;
        }
        string? problem = SavedMovesCheck.FindProblem(stacks, recordList.Msgs, PlayingConfig.Instance.GetConfig().stack_full_content);
        if (problem != null)
        {
            Log.Error($"the saved moves in {RecordFile.FileName} do not fit this level: {problem}; {RecordFile.FreshStart}");
            recordList = new RecordMsgList();
            restoringSavedBoard = false;
            NumUndo = UndoBudget;
            return;
        }
        foreach (var move in recordList.Msgs) ReplayMove(move);
    }

    private void ReplayMove(RecordMsg move)
    {
        var taker = stacks.First(tube => tube.name == move.StackAdd);
        var giver = stacks.First(tube => tube.name == move.StackReduce);
        AddRecordOnly(giver, taker, move.StackAddType, move.StackAddNum);
        taker.AddDirect(move.StackAddType, move.StackAddNum, true);
        giver.ReduceDirect(move.StackAddNum, null);
    }
}
