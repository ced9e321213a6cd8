/*
 * Plays a timed game while it runs, with the app on its own thread and the test talking to it
 * through two blocking queues. Ask puts a command in one queue and waits for its answer in the
 * other, so both sides move in step. The test reads the board, lets the solver choose a pour, taps
 * it and reads the board again, until the second round. Then it lets the clock run out and
 * compares the reward and the score file with the last score.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Driver;

/// <summary>
/// The timed game end to end through the QA driver, as a tester plays it: opened with "--mode Repeat",
/// tubes completed by taps on the pours the solver picks, a batch dealt, the clock run out, the diamonds
/// paid by score and "score.json" holding the best.
/// </summary>
public sealed class TimedGameDriverTests : IDisposable
{
    /// <summary>
    /// Stands in for standard input. After 120 seconds without a command, or once the queue is
    /// completed and empty, it returns null, which a reader takes as the end of input.
    /// </summary>
    private sealed class LineReader(BlockingCollection<string> lines) : TextReader
    {
        public override string? ReadLine() => lines.TryTake(out var line, TimeSpan.FromSeconds(120)) ? line : null;
    }

    /// <summary>
    /// Only whole lines written as strings reach the queue, so each answer must be written by a
    /// single WriteLine call.
    /// </summary>
    private sealed class LineWriter(BlockingCollection<string> lines) : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void WriteLine(string? value) => lines.Add(value ?? "");
    }

    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-timed-").FullName;
    private readonly BlockingCollection<string> _commands = new();
    private readonly BlockingCollection<string> _answers = new();

    public TimedGameDriverTests() => Log.ConsoleEnabled = false;

    private JsonObject Ask(string command)
    {
        _commands.Add(command);
        // The time limit turns a stuck or ended game thread into a failure that names the command,
        // instead of a test that hangs.
        Assert.True(_answers.TryTake(out var line, TimeSpan.FromSeconds(120)), $"no answer to '{command}'");
        var answer = JsonNode.Parse(line!)!.AsObject();
        Assert.True((bool)answer["ok"]!, answer.ToJsonString());
        return answer;
    }

    /// <summary>
    /// A run holds a type and the height of its top counted from the bottom, so the runs [2,1] and
    /// [5,4] become the units 2, 5, 5, 5.
    /// </summary>
    private static int[][] Tubes(JsonObject board) =>
        board["tubes"]!.AsArray().Select(tube =>
        {
            var units = new List<int>();
            int below = 0;
            foreach (var run in tube!["runs"]!.AsArray())
            {
                int type = (int)run![0]!, content = (int)run[1]!;
                for (int k = below; k < content; k++) units.Add(type);
                below = content;
            }
            return units.ToArray();
        }).ToArray();

    /// <summary>Pours by taps what the solver picks first, and waits for the board to rest.</summary>
    private void PourOnce(JsonObject board)
    {
        // The solver is told that completed tubes leave, as they do on the timed board. Only its
        // first move is used, because the board may have changed before the next pour.
        var result = BoardSolver.Solve(Tubes(board), 4, SolveMode.AnySolution, 500_000, new SolveOptions { CompletedTubesLeave = true });
        Assert.True(result.IsSolvable && result.Moves.Count > 0, $"no pour on the timed board: {result.Verdict}");
        var move = result.Moves[0];
        // The solver answers with positions in the list, while taps need names, so both are taken
        // from the same board answer.
        var names = board["tubes"]!.AsArray().Select(t => (string)t!["name"]!).ToArray();
        Ask($"tap \"{names[move.Source]}\"");
        Ask("wait 0.3");
        Ask($"tap \"{names[move.Target]}\"");
        Ask("wait 2.5");
    }

    [Fact]
    public void A_timed_game_is_played_by_taps_until_the_clock_runs_out_and_pays_diamonds_by_score()
    {
        var options = AppOptions.Parse(["--headless", "--data-dir", _dir, "--mode", "Repeat", "--driver", "-"]);
        Runtime.Reset();
        DataFolder.Override(_dir);
        // Starts at -1, so only a run that really returned can show exit code 0.
        int exitCode = -1;
        var game = new Thread(() => exitCode = HeadlessRunner.Run(options, new LineWriter(_answers), new LineReader(_commands)));
        game.Start();

        Ask("wait 6");
        var board = Ask("board");
        Assert.Equal("Repeat", (string)board["mode"]!);
        Assert.Equal("GameState", (string)board["state"]!);
        int firstTubes = board["tubes"]!.AsArray().Count;

        // Stops at the second round, or after 30 pours so that a board without progress can't loop
        // forever.
        for (int pour = 0; pour < 30 && (int)board["round"]! < 2; pour++)
        {
            PourOnce(board);
            board = Ask("board");
        }
        Assert.True((int)board["round"]! >= 2, "two rounds were played");
        Assert.True(board["tubes"]!.AsArray().Count > firstTubes - 1, "batches were dealt");
        int score = (int)board["score"]!;
        Assert.True(score >= 2);
        Assert.False((bool)board["ended"]!);

        // Waiting costs game time, not real time, and 200 seconds are enough to use up what is
        // left on the clock.
        Ask("wait 200");
        board = Ask("board");
        Assert.True((bool)board["ended"]!);
        Assert.Equal(0.0, (double)board["timeLeft"]!);
        Assert.Equal(RepeatRewards.DiamondsFor(score), (int)board["diamonds"]!);
        Ask("find \"BelviaDialogsCanvas/DialogMultipleDiamond(Clone)\"");
        Ask("quit");
        // The game thread must have ended before its exit code and the score file are read.
        Assert.True(game.Join(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, exitCode);

        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, ScoreService.FileName)))!;
        Assert.Equal(score, (int)record["heighScore"]!);
        Assert.Equal(score, (int)record["todayHeighScore"]!);
        Assert.Equal(1, (int)record["enterTime"]!);
    }

    public void Dispose()
    {
        // Ends the input, so a game thread left over from a failed test stops waiting for
        // commands.
        _commands.CompleteAdding();
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
