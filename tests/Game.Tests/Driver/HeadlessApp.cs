using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>
/// Runs the app headless on a data folder with a driver script, as a returning player who has seen the first
/// plot and been through the guided first run, and returns its answers, every one of which must be ok.
/// </summary>
internal static class HeadlessApp
{
    public static List<JsonObject> Run(string dataDir, params string[] lines)
    {
        Runtime.Reset();
        var script = Path.Combine(dataDir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(new[] { "--headless", "--data-dir", dataDir, "--no-ads", "--driver", script });
        DataFolder.Override(dataDir);
        SaveStore.Reload();
        SandSort.Game.Story.Archive.BelviaArchive.InPlot = false;
        Flow.GuidanceSeed.MarkAllDone();
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        SettingsStore.Save();
        SaveStore.Flush();
        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.All(answers, a => Assert.True((bool)a["ok"]!, a.ToJsonString()));
        return answers;
    }

    /// <summary>The last answer to <paramref name="command"/>.</summary>
    public static JsonObject Last(this List<JsonObject> answers, string command) => answers.Last(a => (string)a["command"]! == command);
}
