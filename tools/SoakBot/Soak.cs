using SandSort.Game.Solver;
using SandSort.GameProbe;

namespace SandSort.SoakBot;

/// <summary>
/// Taps at random through the whole game, as an impatient player would: tubes on a board (checking the board's
/// rules after every tap), buttons found in the scene, now and then the back button.
/// </summary>
public sealed class Soak(GameProcess game, int seed, SoakReport report)
{
    /// <summary>Buttons that leave the game (links, mail) are not tapped.</summary>
    private static readonly string[] LeavesTheGame = ["Privacy", "Feedback", "Terms", "Service", "Mail", "Email", "Contact", "RateUs", "Quit", "Exit"];

    private readonly Random _random = new(seed);
    private List<string> _buttons = new();
    private string _scene = "";
    private int _buttonsAge;
    private (int level, SortedDictionary<int, int> colours)? _baseline;

    public void Run(int taps)
    {
        while (report.Taps < taps)
        {
            var scene = (string?)game.Expect("scene")["scene"] ?? "";
            report.Scenes.Add(scene);
            if (scene != _scene || _buttonsAge++ > 20) RefreshButtons(scene);
            var board = scene == "GameLevel" ? ReadBoard() : null;
            var roll = _random.Next(100);
            if (board is not null && roll < 90) TapTube(board);
            else if (roll < 98 && _buttons.Count > 0) TapButton();
            else Back();
            game.Expect(_random.Next(4) == 0 ? "wait 0.5" : "wait 0.1");
        }
    }

    private void RefreshButtons(string scene)
    {
        _scene = scene;
        _buttonsAge = 0;
        _buttons = SceneButtons.Find(game).Where(b => !LeavesTheGame.Any(word => b.Contains(word, StringComparison.OrdinalIgnoreCase))).ToList();
    }

    private BoardState? ReadBoard()
    {
        var answer = game.Send("board");
        if (answer["ok"]?.GetValue<bool>() != true || answer["tubes"] is null) return null;
        var board = BoardState.Read(answer);
        Check(board);
        return board;
    }

    /// <summary>Sand per colour stays as dealt and no tube holds more than it can, during pours too.</summary>
    private void Check(BoardState board)
    {
        report.BoardChecks++;
        if (_baseline is not { } b || b.level != board.Level || board.Moves == 0)
        {
            if (_baseline?.level != board.Level) report.LevelsSeen++;
            _baseline = (board.Level, board.ColourCounts());
            return;
        }
        if (board.Violation(b.colours) is { } broken) report.Violations.Add($"level {board.Level + 1}, after {report.Taps} taps: {broken}");
    }

    /// <summary>The solver's next pour (so levels get won), a pour the rule allows, or any tube.</summary>
    private void TapTube(BoardState board)
    {
        var movesBefore = board.Moves;
        var pours = Enumerable.Range(0, board.Tubes.Count)
            .SelectMany(s => Enumerable.Range(0, board.Tubes.Count).Select(t => (s, t)))
            .Where(p => board.CanPour(p.s, p.t)).ToList();
        var roll = _random.Next(10);
        if (roll < 4 && SolverPour(board) is { } next) pours = [next];
        if (pours.Count > 0 && roll < 7)
        {
            var (source, target) = pours[_random.Next(pours.Count)];
            if (board.Lifted is { } lifted) Tap($"\"{lifted}\"");
            Tap($"\"{board.Names[source]}\"");
            game.Expect("wait 0.3");
            Tap($"\"{board.Names[target]}\"");
            report.TubeTaps += 2;
        }
        else
        {
            Tap($"\"{board.Names[_random.Next(board.Names.Count)]}\"");
            report.TubeTaps++;
        }
        if (ReadBoard() is { } after && after.Moves > movesBefore) report.Pours++;
    }

    private static (int s, int t)? SolverPour(BoardState board)
    {
        var solution = BoardSolver.Solve(board.Tubes.ToList(), board.Capacity, SolveMode.AnySolution, 200_000);
        return solution.IsSolvable && solution.Moves.Count > 0 ? (solution.Moves[0].Source, solution.Moves[0].Target) : null;
    }

    private void TapButton()
    {
        Tap($"\"{_buttons[_random.Next(_buttons.Count)]}\"");
        report.ButtonTaps++;
        _buttonsAge += 5;
    }

    private void Back()
    {
        var answer = game.Send("back");
        if (answer["ok"]?.GetValue<bool>() != true) report.FailedAnswers.Add(answer.ToJsonString());
        report.Backs++;
        report.Taps++;
    }

    private void Tap(string path)
    {
        var answer = game.Send("tap " + path);
        // A button can vanish between the scene read and the tap (a dialog closing); that is not a fault.
        if (answer["ok"]?.GetValue<bool>() != true && !((string?)answer["error"] ?? "").Contains("no object", StringComparison.Ordinal)
            && !((string?)answer["error"] ?? "").Contains("not active", StringComparison.Ordinal))
            report.FailedAnswers.Add(answer.ToJsonString());
        report.Taps++;
    }
}
