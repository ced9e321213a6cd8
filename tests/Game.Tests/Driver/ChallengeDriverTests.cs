using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Solver;
using SandSort.Game.Story.Archive;

namespace SandSort.Game.Tests.Driver;

/// <summary>
/// The first challenge through the QA driver as a player reaches it: home, the challenge button, the list's
/// first start, the detail's start; a first run reads the dealt board, a second one wins it by taps and
/// claims the diamond.
/// </summary>
public class ChallengeDriverTests : IDisposable
{
    private const string List = "BelviaDialogsCanvas/DialogChallenge(Clone)/Card/List/Content/Page0/Item0/StartBtn";
    private const string Detail = "BelviaDialogsCanvas/DialogChallengeDetail(Clone)/Card/StartBtn";
    private static readonly string[] IntoTheChallenge = ["wait 4", "tap ChallengeBtn", "wait 1", $"tap {List}", "wait 1", $"tap {Detail}", "wait 4"];
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-challenge-").FullName;

    public ChallengeDriverTests() => Log.ConsoleEnabled = false;

    [Fact]
    public void The_first_challenge_is_won_by_taps_from_home_and_pays_its_diamond()
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"),
            """{"0_level":{"type":"int","value":11},"played_level":{"type":"int","value":11}}""");
        var dealt = HeadlessApp.Run(_dir, [.. IntoTheChallenge, "board", "quit"]).Last("board");
        var before = BelviaArchive.DiamondAmount;
        var pours = Solve((JsonArray)dealt["tubes"]!).SelectMany(m => new[]
            { $"tap \"Stack {m.Source + 1}\"", "wait 0.3", $"tap \"Stack {m.Target + 1}\"", "wait 2" });

        var won = HeadlessApp.Run(_dir, [.. IntoTheChallenge, .. pours, "wait 2", "board",
            "tap BelviaDialogsCanvas/DialogMultipleDiamond(Clone)/Card/ClaimBtn", "wait 2",
            "tap BelviaDialogsCanvas/DialogDiamondObtain(Clone)/Card/HomeBtn", "wait 4", "scene", "prefs", "quit"]);

        Assert.True((bool)won.Last("board")["completed"]!);
        Assert.Equal("Home", (string)won.Last("scene")["scene"]!);
        Assert.Equal(11, (int)won.Last("prefs")["prefs"]!["0_level"]!);
        Assert.Equal(before + 1, BelviaArchive.DiamondAmount);
    }

    /// <summary>The units of each tube, bottom first, from the driver's runs (cumulative contents), solved.</summary>
    private static IReadOnlyList<PourMove> Solve(JsonArray tubes)
    {
        var board = tubes.Select(t =>
        {
            var units = new List<int>();
            var below = 0;
            foreach (var run in (JsonArray)t!["runs"]!)
            {
                var content = (int)run![1]!;
                units.AddRange(Enumerable.Repeat((int)run[0]!, content - below));
                below = content;
            }
            return units.ToArray();
        }).ToArray();
        var result = BoardSolver.Solve(board, 4, SolveMode.AnySolution, 200_000, new SolveOptions());
        Assert.True(result.IsSolvable, result.Verdict.ToString());
        return result.Moves;
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
