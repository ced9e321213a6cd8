using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>A speed-up bought in the level survives a restart of the app with the same data folder and still runs in the next level.</summary>
public class SpeedUpRestartTests : IDisposable
{
    private const string Page = "Canvas 2/SpeedUpPage/Content/Card";
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-speed-").FullName;

    public SpeedUpRestartTests() => Log.ConsoleEnabled = false;

    private List<JsonObject> RunApp(params string[] lines)
    {
        Runtime.Reset();
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(new[] { "--headless", "--data-dir", _dir, "--no-ads", "--driver", script });
        DataFolder.Override(_dir);
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        SettingsStore.Save();
        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.All(answers, a => Assert.True((bool)a["ok"]!, a.ToJsonString()));
        return answers;
    }

    private static JsonObject Last(List<JsonObject> answers, string command) => answers.Last(a => (string)a["command"]! == command);

    [Fact]
    public void A_bought_speed_up_is_still_running_after_a_restart()
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"),
            """{"0_level":{"type":"int","value":11},"played_level":{"type":"int","value":11}}""");
        var first = RunApp("wait 4", "tap StartBtn", "wait 4", "tap ButtonSpeedUp", "wait 1", $"tap \"{Page}/BuyBtn\"", "wait 1",
            "find \"Canvas 0/ButtonSpeedUp/Text\"", "prefs", "quit");
        var stop = (string)Last(first, "prefs")["prefs"]!["SpeedUpStopTime"]!;
        Assert.Matches(@"^00:(29|30):\d\d$", (string)Last(first, "find")["text"]!);

        var second = RunApp("wait 4", "tap StartBtn", "wait 4", "find \"Canvas 0/ButtonSpeedUp/Text\"", "speed", "prefs", "quit");

        Assert.Equal(2f, (float)Last(second, "speed")["timeScale"]!);
        Assert.InRange((int)Last(second, "speed")["speedUpSeconds"]!, 20 * 60, 30 * 60);
        Assert.Equal(stop, (string)Last(second, "prefs")["prefs"]!["SpeedUpStopTime"]!);
        Assert.Equal(1, (int)Last(second, "prefs")["prefs"]!["FreeSpeedUpCost"]!);
        Assert.Matches(@"^00:(2\d|30):\d\d$", (string)Last(second, "find")["text"]!);
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
