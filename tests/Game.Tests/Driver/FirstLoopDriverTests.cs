using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Art.Characters;

namespace SandSort.Game.Tests.Driver;

/// <summary>
/// A fresh install played through the QA driver like a player: the first plot skipped, the guided first
/// task bought with the starting diamond, level 1 won, its diamond spent on a hairstyle, and on to level 2.
/// </summary>
public sealed class FirstLoopDriverTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-first-loop-").FullName;

    public FirstLoopDriverTests() => Log.ConsoleEnabled = false;

    /// <summary>Level 1: the tutorial's pour, then the two pours that finish it.</summary>
    private static readonly string[] WinLevelOne =
    [
        "tap \"Stack 1\"", "wait 0.4", "tap \"Stack 3\"", "wait 2",
        "tap \"Stack 2\"", "wait 0.4", "tap \"Stack 1\"", "wait 2",
        "tap \"Stack 2\"", "wait 0.4", "tap \"Stack 3\"", "wait 5",
    ];

    [Fact]
    public async Task The_first_loop_buys_two_tasks_with_a_won_level_between_them()
    {
        // The driver's clock runs faster than the wall clock: the first character is drawn beforehand, as a
        // phone would have done while the first plot played.
        await CharacterBook.Prepare(CharacterBook.Get(0));
        var answers = RunApp([
            "wait 3", "tap SkipBtn", "wait 4", "scene",
            "tap GuidedButton", "wait 1.5", "tap GuidedButton", "wait 9",
            "tap GuidedButton", "wait 3", "scene",
            .. WinLevelOne,
            "tap ClaimBtn", "wait 2", "tap HomeBtn", "wait 6", "scene",
            "tap GuidedButton", "wait 5", "tap GuidedButton", "wait 3",
            "tap Selection2", "wait 1", "tap GuidedButton", "wait 3",
            "tap StartBtn", "wait 3", "scene", "quit",
        ]);

        Assert.Equal(["Home", "GameLevel", "Home", "GameLevel"], ScenesOf(answers));
        Assert.All(answers.Where(a => (string?)a["command"] == "tap"), a => Assert.True((bool)a["ok"]!, a.ToJsonString()));
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, "save.json")))!.AsObject();
        Assert.Equal(["ChangeHair", "WashFace"], save["TaskSelected"]!.AsArray().Select(n => (string)n!));
        var hair = save["TaskCompleted_0"]!.AsArray().Single(r => (string)r!["taskName"]! == "ChangeHair")!;
        Assert.Equal(1, (int)hair["selection"]!);
        Assert.Equal(0, (int)save["DiamondAmount"]!);
        foreach (var step in new[] { "Step_1", "Step_2", "Step_3", "Step_4", "Step_5", "Step_6" }) Assert.True((bool)save[step]!, step);
    }

    private List<JsonObject> RunApp(params string[] lines)
    {
        Runtime.Reset();
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(["--headless", "--data-dir", _dir, "--no-ads", "--driver", script]);
        DataFolder.Override(_dir);
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        SaveStore.Flush();
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
    }

    private static List<string> ScenesOf(IEnumerable<JsonObject> answers) =>
        answers.Where(a => (string?)a["command"] == "scene").Select(a => (string)a["scene"]!).ToList();

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
