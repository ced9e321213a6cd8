using SandSort.Game.Solver;

namespace SandSort.GameProbe;

/// <summary>Plays the live level to its end through taps, as the solver finds the pours, checking the board after each.</summary>
public static class LevelPlayer
{
    /// <summary>
    /// Taps from Home into the level scene and waits for its board. Home may still be fading in (taps are
    /// blocked then), so the tap is repeated a few times. On a first launch the home page's guidance holds the
    /// other buttons and leads the way with its guided button (the task list, the first task, then the level),
    /// which is followed while it shows, with the first option where it asks for a choice (a hairstyle); a dialog
    /// left open with no guided button in it (a guidance step the save's chapter has no task for) is closed.
    /// </summary>
    public static BoardState OpenFromHome(GameProcess game)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            if (!Tapped(game, "GuidedButton") && !Tapped(game, "Selection1") && !Tapped(game, "CloseBtn")) game.Send("tap StartBtn");
            for (var i = 0; i < 16; i++)
            {
                game.Expect("wait 0.25");
                var answer = game.Send("board");
                if (answer["ok"]?.GetValue<bool>() != true || answer["tubes"] is null) continue;
                // The scene loader's cover still takes taps while it fades out.
                game.Expect("wait 1.5");
                return BoardState.Read(game.Expect("board"));
            }
        }
        throw new InvalidOperationException("no board after tapping the start button (or the guided one) ten times");
    }

    private static bool Tapped(GameProcess game, string name) => game.Send($"tap {name}")["ok"]?.GetValue<bool>() == true;

    /// <summary>
    /// Plays the board to its end, a pour at a time: the solver's next pour first, else any pour that keeps the
    /// board solvable (a guided level takes only the pour it shows). Returns the final board.
    /// </summary>
    /// <exception cref="InvalidOperationException">The board is unsolvable, stops taking pours or broke a rule.</exception>
    public static BoardState Play(GameProcess game, BoardState board) => Play(game, board, stopBeforeLastPour: false, out _);

    /// <summary>Plays as <see cref="Play(GameProcess, BoardState)"/>; when asked, stops with the winning pour left to make.</summary>
    public static BoardState Play(GameProcess game, BoardState board, bool stopBeforeLastPour, out (string source, string target)? lastPour)
    {
        lastPour = null;
        var before = board.ColourCounts();
        for (var step = 0; step < 200 && !board.Completed; step++)
        {
            if (board.Tubes.All(t => t.Length == 0 || (t.Length == board.Capacity && t.All(u => u == t[0])))) return WaitForCompletion(game);
            if (stopBeforeLastPour && LastPour(board) is { } last)
            {
                lastPour = (board.Names[last.source], board.Names[last.target]);
                return board;
            }
            var progressed = false;
            foreach (var (source, target) in Candidates(board))
            {
                Drop(game, board);
                game.Expect($"tap \"{board.Names[source]}\"");
                game.Expect("wait 0.3");
                game.Expect($"tap \"{board.Names[target]}\"");
                var after = WaitForPoursToEnd(game);
                if (after.Violation(before) is { } broken) throw new InvalidOperationException($"after {source}->{target}: {broken}");
                progressed = after.Moves != board.Moves;
                board = after;
                if (progressed) break;
            }
            if (!progressed) throw new InvalidOperationException("the board takes none of the pours that keep it solvable");
        }
        return board;
    }

    /// <summary>Makes a pour without waiting for it: the taps are written and the caller acts while it runs.</summary>
    public static void PostPour(GameProcess game, (string source, string target) pour, float afterSeconds = 2f)
    {
        game.Expect($"tap \"{pour.source}\"");
        game.Expect("wait 0.3");
        game.Post($"tap \"{pour.target}\"");
        game.Post(FormattableString.Invariant($"wait {afterSeconds}"));
    }

    /// <summary>The one pour that solves the board, when one is enough.</summary>
    private static (int source, int target)? LastPour(BoardState board)
    {
        var solution = BoardSolver.Solve(board.Tubes.ToList(), board.Capacity, SolveMode.MinimumPours, 200_000);
        return solution.IsSolvable && solution.Moves.Count == 1 ? (solution.Moves[0].Source, solution.Moves[0].Target) : null;
    }

    private static IEnumerable<(int source, int target)> Candidates(BoardState board)
    {
        var solution = BoardSolver.Solve(board.Tubes.ToList(), board.Capacity, SolveMode.AnySolution, 500_000);
        if (!solution.IsSolvable) throw new InvalidOperationException($"the live board is not solvable: {solution.Verdict}");
        var first = (solution.Moves[0].Source, solution.Moves[0].Target);
        yield return first;
        for (var s = 0; s < board.Tubes.Count; s++)
        for (var t = 0; t < board.Tubes.Count; t++)
        {
            if ((s, t) == first || !board.CanPour(s, t)) continue;
            if (BoardSolver.Solve(board.After(s, t), board.Capacity, SolveMode.AnySolution, 200_000).IsSolvable) yield return (s, t);
        }
    }

    /// <summary>Puts a lifted tube back by tapping it again.</summary>
    private static void Drop(GameProcess game, BoardState board)
    {
        if (board.Lifted is null) return;
        game.Expect($"tap \"{board.Lifted}\"");
        game.Expect("wait 0.3");
    }

    private static BoardState WaitForCompletion(GameProcess game)
    {
        BoardState board = WaitForPoursToEnd(game);
        for (var i = 0; i < 30 && !board.Completed; i++)
        {
            game.Expect("wait 0.1");
            board = BoardState.Read(game.Expect("board"));
        }
        return board;
    }

    public static BoardState WaitForPoursToEnd(GameProcess game)
    {
        for (var i = 0; i < 60; i++)
        {
            var board = BoardState.Read(game.Expect("board"));
            if (board.Pouring == 0) return board;
            game.Expect("wait 0.1");
        }
        throw new InvalidOperationException("a pour has not ended after 6 s");
    }
}
