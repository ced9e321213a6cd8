/*
 * Starts the app headless on an empty data folder and follows the first plot scene to Home, once
 * by tapping and once by skipping. Each test then starts the app again on the same folder, so the
 * second run shows whether the played plot was saved. RunApp does one whole run, and ScenesOf
 * picks the scene names from its answers in script order.
 */
using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>The first start of the game, driven like a player: the first plot scene, tapped through to the home page.</summary>
public sealed class FirstPlotDriverTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-first-plot-").FullName;

    /// <summary>The app sets the log's level from its SDK host; the tests after this one keep theirs.</summary>
    private readonly LogLevel _levelWas = Log.MinimumLevel;

    public FirstPlotDriverTests() => Log.ConsoleEnabled = false;

    [Fact]
    public void A_fresh_data_folder_starts_in_the_plot_scene_tapping_through_reaches_home_and_the_next_start_goes_straight_home()
    {
        // The 45 rounds tap both the full-screen button and the first choice, because the script
        // can't know which one the plot is waiting for. They take 45 × 1.1 = 49.5 seconds of game
        // time.
        var taps = Enumerable.Range(0, 45).SelectMany(_ => new[] { "tap FullScreenButton", "wait 0.8", "tap Selection1", "wait 0.3" });
        var first = RunApp(["wait 3", "scene", .. taps, "wait 3", "scene", "quit"]);
        Assert.Equal(["PlotScene", "Home"], ScenesOf(first));
        // Proves that at least one tap landed on a choice, not just on the full-screen button.
        Assert.Contains(first, a => (string?)a["hit"] == "Canvas/DialogArea/Buttons/Selection1");

        var second = RunApp("wait 3", "scene", "quit");
        Assert.Equal(["Home"], ScenesOf(second));
    }

    [Fact]
    public void Skipping_the_first_plot_scene_goes_home_and_counts_it_as_played()
    {
        var first = RunApp("wait 3", "tap SkipBtn", "wait 3", "scene", "quit");
        Assert.Equal(["Home"], ScenesOf(first));

        var second = RunApp("wait 3", "scene", "quit");
        Assert.Equal(["Home"], ScenesOf(second));
    }

    /// <summary>
    /// The ok flags are left unchecked, since many of the blind taps may find nothing to hit. No
    /// guidance or plot state is seeded either, which keeps the first run a fresh install.
    /// </summary>
    private List<JsonObject> RunApp(params string[] lines)
    {
        Runtime.Reset();
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(["--headless", "--data-dir", _dir, "--no-ads", "--driver", script]);
        DataFolder.Override(_dir);
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
    }

    private static List<string> ScenesOf(IEnumerable<JsonObject> answers) =>
        answers.Where(a => (string?)a["command"] == "scene").Select(a => (string)a["scene"]!).ToList();

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        Log.MinimumLevel = _levelWas;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
