using System.Globalization;
using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>A speed-up bought by taps in one run is still running in the next run with the same data folder.</summary>
public class SpeedUpRestartTests : IDisposable
{
    private const string Box = "Canvas 0/LevelSelector/Box";
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-speed-").FullName;

    public SpeedUpRestartTests() => Log.ConsoleEnabled = false;

    private JsonObject RunApp(params string[] lines) => DriverRuns.RunForPrefs(_dir, ["--dev"], lines);

    private static DateTime StopTime(JsonObject prefs) =>
        DateTime.Parse((string)prefs["prefs"]!["SpeedUpStopTime"]!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    [Fact]
    public void The_free_speed_up_bought_on_the_level_screen_survives_a_restart()
    {
        var first = RunApp("wait 3", "tap SkipBtn", "wait 5", "tap StartBtn", "wait 3", "tap \"Canvas 0/LevelSelector/Toggle\"", $"tap \"{Box}/Key3\"",
            $"tap \"{Box}/Go\"", "wait 3", "tap \"Canvas 0/ButtonSpeedUp\"", "wait 0.6", "tap \"Canvas 0/SpeedUpPage/Content/Buy\"",
            "wait 0.5", "prefs", "quit");
        var stop = StopTime(first);
        Assert.InRange((stop - DateTime.Now).TotalMinutes, 25, 30.1);

        var second = RunApp("wait 3", "prefs", "quit");
        Assert.Equal(stop, StopTime(second));
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
