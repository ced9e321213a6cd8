/*
 * Plays from Home into the shop, unlocks and selects a skin there, then starts a level and reads
 * the sprites of two tubes. RunApp performs the run and requires every answer to be ok, so a tap
 * that misses its button fails the test at once. The finds at the end of the script carry the
 * evidence, together with the shop's saved file.
 */
using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>The shop played through the QA driver as a player reaches it: from Home into the shop, a skin unlocked and selected, then a level.</summary>
public class ShopDriverTests : IDisposable
{
    /// <summary>
    /// The opening quote is part of this constant, and each command that uses it adds the closing
    /// quote after the rest of the path.
    /// </summary>
    private const string Skins = "\"BelviaDialogsCanvas/DialogShopView(Clone)/ShopBody/SkinShop";
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-shop-").FullName;

    private readonly LogLevel _levelWas = Log.MinimumLevel;

    public ShopDriverTests() => Log.ConsoleEnabled = false;

    private List<JsonObject> RunApp(params string[] lines)
    {
        Runtime.Reset();
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(["--headless", "--data-dir", _dir, "--no-ads", "--driver", script]);
        DataFolder.Override(_dir);
        SaveStore.Reload();
        // The guided first run is marked done after the reload, so that the marks go into this
        // folder's state and aren't replaced by it.
        Flow.GuidanceSeed.MarkAllDone();
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.All(answers, a => Assert.True((bool)a["ok"]!, a.ToJsonString()));
        return answers;
    }

    [Fact]
    public void A_skin_unlocked_and_selected_in_the_shop_from_home_dresses_the_tubes_of_the_next_level()
    {
        // The plot state isn't seeded here, so the script has to skip the first plot before it can
        // reach Home.
        var answers = RunApp("wait 3", "tap SkipBtn", "wait 3", "tap ShopBtn", "wait 1",
            $"tap {Skins}/Skin3/State\"", "wait 1", $"find {Skins}/Skin3/State/Select\"",
            "tap CloseBtn", "wait 0.5", "tap StartBtn", "wait 3",
            "find \"Lines/Line0/Stack 1/Inner\"", "find \"Lines/Line0/Stack 4/Inner\"", "quit");

        // The finds come back in script order: the skin's Select mark, then Stack 1, then Stack 4.
        var finds = answers.Where(a => (string)a["command"]! == "find").ToList();
        Assert.True((bool)finds[0]["active"]!);
        Assert.Equal("Skin3/Glass", (string?)finds[1]["sprite"]);
        Assert.Equal("Skin3/Glass", (string?)finds[2]["sprite"]);
        Assert.Contains("\"Select\"", File.ReadAllText(Path.Combine(_dir, "skinshop.json")));
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        Log.MinimumLevel = _levelWas;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
