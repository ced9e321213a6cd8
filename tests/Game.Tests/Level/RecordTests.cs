/*
 * Writes the record file through SaveRecord or by hand, opens the level scene again and compares
 * the board, undo budget and move lists with what was there before. A replay needs both the file
 * and the Repeat play mode, set before the scene opens; opening it puts the mode back to Base. A
 * record that cannot be applied must leave no trace on the board.
 */
using System.Text.Json;
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Level;

/// <summary>
/// The record file: its JSON shape, the save before the timed challenge, and the replay of the saved moves
/// when the level scene starts again in the "Repeat" state; a record that does not fit gives a fresh level.
/// </summary>
public sealed class RecordTests : LevelTestBase
{
    /// <summary>
    /// Zero-based index, so the level file read for comparison is number 5.
    /// </summary>
    private const int FifthLevel = 4;

    private static string FilePath => RecordFile.Path;

    [Fact]
    public void The_file_holds_the_budget_and_each_move_with_its_six_keys_in_order()
    {
        StartLevel(0);
        Pour(Tube(1), Tube(3));
        Pour(Tube(2), Tube(4));

        Controller.SaveRecord();

        using var file = JsonDocument.Parse(File.ReadAllText(FilePath));
        var root = file.RootElement;
        Assert.Equal(new[] { "UndoCount", "Msgs" }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(5, root.GetProperty("UndoCount").GetInt32());
        var moves = root.GetProperty("Msgs").EnumerateArray().ToList();
        Assert.Equal(2, moves.Count);
        // EnumerateObject yields properties in document order, so comparing with this array checks
        // the order as well as the names.
        string[] keys = ["StackReduce", "StackReduceType", "StackReduceNum", "StackAdd", "StackAddType", "StackAddNum"];
        Assert.All(moves, move => Assert.Equal(keys, move.EnumerateObject().Select(p => p.Name)));
        // Stack 1 loses 2 units of type 1 and Stack 3 gains the same. ToString turns names and
        // numbers alike into text, so one list covers all six values.
        Assert.Equal(["Stack 1", "1", "2", "Stack 3", "1", "2"], moves[0].EnumerateObject().Select(p => p.Value.ToString()));
        Assert.Equal(["Stack 2", "0", "2", "Stack 4", "0", "2"], moves[1].EnumerateObject().Select(p => p.Value.ToString()));
        Assert.Contains('\n', File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_level_left_after_three_pours_comes_back_with_them_and_its_saved_budget()
    {
        StartLevel(FifthLevel);
        var moves = SolutionMoves();
        // These moves are a shortest solution, so with more than three of them the three pours
        // below cannot finish the level.
        Assert.True(moves.Count > 3);
        Pour(Tube(moves[0].Source + 1), Tube(moves[0].Target + 1));
        Pour(Tube(moves[1].Source + 1), Tube(moves[1].Target + 1));
        var afterTwo = Board();
        Pour(Tube(moves[2].Source + 1), Tube(moves[2].Target + 1));
        var afterThree = Board();
        // Differs from the starting budget of 5, so a restored value can be told from a fresh one.
        Controller.NumUndo = 3;
        LeaveForTheTimedChallenge();

        OpenLevelScene();

        Assert.Equal(afterThree, Board());
        Assert.Equal(3, Controller.NumUndo);
        Assert.Equal(3, Controller.record_list.Count);
        Assert.Equal(nameof(PlayGameMode.Base), Prefs.PlayMode);
        // Undo must work on replayed moves as on played ones. It takes effect at once: the board
        // is compared without running a frame.
        Controller.Undo();
        Assert.Equal(afterTwo, Board());
        Assert.Equal(2, Controller.recordList.Msgs.Count);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_first_level_is_not_replayed_and_starts_with_an_empty_record()
    {
        StartLevel(0);
        var fresh = Board();
        Pour(Tube(1), Tube(3));
        // Both the file and the Repeat state are in place, so only the level index can be the
        // reason that nothing is replayed.
        LeaveForTheTimedChallenge();

        OpenLevelScene();

        Assert.Equal(fresh, Board());
        Assert.Empty(Controller.record_list);
        Assert.Empty(Controller.recordList.Msgs);
        Assert.NotNull(Tube(1).transform.Find(TubeParts.Finger));
    }

    /// <summary>
    /// Null stands for no file at all. The next rows are empty, not JSON, without a move list, or
    /// with a null move; the last three are well-formed moves that the board has to refuse, such as
    /// one into a Stack 99.
    /// </summary>
    public static TheoryData<string?> DamagedRecords => new()
    {
        (string?)null,
        "",
        "not json at all",
        "{\"UndoCount\": 2}",
        "{\"UndoCount\": 2, \"Msgs\": [null]}",
        "{\"UndoCount\": 2, \"Msgs\": [{\"StackReduce\":\"Stack 1\",\"StackReduceType\":0,\"StackReduceNum\":1," +
            "\"StackAdd\":\"Stack 99\",\"StackAddType\":0,\"StackAddNum\":1}]}",
        "{\"UndoCount\": 2, \"Msgs\": [{\"StackReduce\":\"Stack 1\",\"StackReduceType\":1,\"StackReduceNum\":3," +
            "\"StackAdd\":\"Stack 4\",\"StackAddType\":1,\"StackAddNum\":3}]}",
        "{\"UndoCount\": 2, \"Msgs\": [{\"StackReduce\":\"Stack 4\",\"StackReduceType\":1,\"StackReduceNum\":1," +
            "\"StackAdd\":\"Stack 5\",\"StackAddType\":1,\"StackAddNum\":1}]}",
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_record_that_is_missing_damaged_or_does_not_fit_gives_a_fresh_level_and_one_error(string? text)
    {
        Prefs.PlayedLevel = Prefs.Level = FifthLevel;
        Assert.True(LevelSource.TryReadNumbered(FifthLevel + 1, out var level));
        if (text != null) File.WriteAllText(FilePath, text);
        // Without this state the file would not be replayed and no error would be logged.
        Prefs.PlayMode = nameof(PlayGameMode.Repeat);

        OpenLevelScene();

        // Compares every unit with the level file, so a record applied in part before being
        // refused would show up here.
        Assert.Equal(level.ToTubes(4).Select(units => units.ToArray()), Board());
        Assert.Equal(MainController2.UndoBudget, Controller.NumUndo);
        Assert.Empty(Controller.record_list);
        Assert.Empty(Controller.recordList.Msgs);
        Assert.Single(Errors);
        Assert.Contains(RecordFile.FreshStart, Errors.Single());
        Assert.Equal(nameof(PlayGameMode.Base), Prefs.PlayMode);
    }

    [Fact]
    public void Without_the_repeat_state_the_level_starts_fresh_whatever_the_file_holds()
    {
        StartLevel(FifthLevel);
        var fresh = Board();
        // C# evaluates both arguments before it calls Pour, so both solver runs see the untouched
        // board.
        Pour(Tube(SolutionMoves()[0].Source + 1), Tube(SolutionMoves()[0].Target + 1));
        // The file now holds a valid move, but the play mode is still Base, so the next start must
        // leave it alone.
        Controller.SaveRecord();

        OpenLevelScene();

        Assert.Equal(fresh, Board());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Sets up what a return to the level needs: the state that asks for a replay and the file with
    /// the moves and budget.
    /// </summary>
    private void LeaveForTheTimedChallenge()
    {
        Prefs.PlayMode = nameof(PlayGameMode.Repeat);
        Controller.SaveRecord();
    }

    /// <summary>
    /// Depends on the board at the time of the call; later pours make the list stale except for its
    /// remaining moves in order.
    /// </summary>
    private static IReadOnlyList<PourMove> SolutionMoves() =>
        BoardSolver.Solve(Board(), 4, SolveMode.MinimumPours, 500_000).Moves;
}
