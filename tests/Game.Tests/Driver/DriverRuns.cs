using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>
/// One headless run of the app over a driver script in a data folder, as a player who has been through the
/// guided first run: every answer must be ok; the last "prefs" answer is returned.
/// </summary>
public static class DriverRuns
{
    public static JsonObject RunForPrefs(string dir, string[] extraArgs, params string[] lines)
    {
        Runtime.Reset();
        var script = Path.Combine(dir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(new[] { "--headless", "--data-dir", dir }.Concat(extraArgs).Concat(["--driver", script]).ToArray());
        DataFolder.Override(dir);
        SaveStore.Reload();
        Flow.GuidanceSeed.MarkAllDone();
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        SettingsStore.Save();
        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.All(answers, a => Assert.True((bool)a["ok"]!, a.ToJsonString()));
        return answers.Last(a => (string)a["command"]! == "prefs");
    }
}
