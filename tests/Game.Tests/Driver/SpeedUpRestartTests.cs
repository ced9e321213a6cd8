/*
 * Buys a speed-up in a level, restarts the app on the same folder and checks that the time bought
 * goes on from where it was. Both runs use the button's countdown text and the stored stop time as
 * evidence, and the second also asks the driver for the game's speed.
 */
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>A speed-up bought in the level survives a restart of the app with the same data folder and still runs in the next level.</summary>
public class SpeedUpRestartTests : IDisposable
{
    private const string Page = "Canvas 2/SpeedUpPage/Content/Card";
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-speed-").FullName;

    public SpeedUpRestartTests() => Log.ConsoleEnabled = false;

    private List<JsonObject> RunApp(params string[] lines) => HeadlessApp.Run(_dir, lines);

    [Fact]
    public void A_bought_speed_up_is_still_running_after_a_restart()
    {
        // The settings are written before the first run, so that it starts at stored level 11.
        File.WriteAllText(Path.Combine(_dir, "settings.json"),
            """{"0_level":{"type":"int","value":11},"played_level":{"type":"int","value":11}}""");
        var first = RunApp("wait 4", "tap StartBtn", "wait 4", "tap ButtonSpeedUp", "wait 1", $"tap \"{Page}/BuyBtn\"", "wait 1",
            "find \"Canvas 0/ButtonSpeedUp/Text\"", "prefs", "quit");
        var stop = (string)first.Last("prefs")["prefs"]!["SpeedUpStopTime"]!;
        // The countdown begins at 30 minutes, so shortly after buying it reads 00:30:00 or 00:29
        // and some seconds.
        Assert.Matches(@"^00:(29|30):\d\d$", (string)first.Last("find")["text"]!);

        var second = RunApp("wait 4", "tap StartBtn", "wait 4", "find \"Canvas 0/ButtonSpeedUp/Text\"", "speed", "prefs", "quit");

        Assert.Equal(2f, (float)second.Last("speed")["timeScale"]!);
        // Between 1200 and 1800 seconds may remain, which leaves room for a slow restart.
        Assert.InRange((int)second.Last("speed")["speedUpSeconds"]!, 20 * 60, 30 * 60);
        // An unchanged stop time shows that the restart neither renewed nor extended the purchase.
        Assert.Equal(stop, (string)second.Last("prefs")["prefs"]!["SpeedUpStopTime"]!);
        Assert.Equal(1, (int)second.Last("prefs")["prefs"]!["FreeSpeedUpCost"]!);
        Assert.Matches(@"^00:(2\d|30):\d\d$", (string)second.Last("find")["text"]!);
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
