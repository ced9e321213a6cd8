/*
 * Switches sound and vibration off through the settings dialog, then runs the app again on the
 * same folder and reads the stored preferences. HeadlessApp resets the runtime before each run and
 * saves the settings after it, so the second run depends on what was written to disk.
 */
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>Settings changed through the settings dialog survive a restart of the app with the same data folder.</summary>
public class SettingsRestartTests : IDisposable
{
    private const string Card = "BelviaDialogsCanvas/DialogMenu(Clone)/Card";
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-restart-").FullName;

    private readonly LogLevel _levelWas = Log.MinimumLevel;

    public SettingsRestartTests() => Log.ConsoleEnabled = false;

    /// <summary>
    /// Returns the answer to the last prefs command, so every script passed here must contain one.
    /// </summary>
    private JsonObject RunApp(params string[] lines) => HeadlessApp.Run(_dir, lines).Last("prefs");

    [Fact]
    public void Switching_sound_and_vibration_off_is_still_off_after_a_restart()
    {
        var first = RunApp("wait 3", "tap SettingBtn", "wait 1",
            $"tap {Card}/Sound/Switch", $"tap {Card}/Vibration/Switch", "wait 0.2", "prefs", "quit");
        Assert.Equal("no-play", (string)first["prefs"]!["music_setting"]!);
        Assert.Equal("no-shake", (string)first["prefs"]!["shake_setting"]!);

        var second = RunApp("wait 3", "prefs", "quit");
        Assert.Equal("no-play", (string)second["prefs"]!["music_setting"]!);
        Assert.Equal("no-shake", (string)second["prefs"]!["shake_setting"]!);
        // Background music has its own setting, which the sound switch must leave alone; a missing
        // value passes too.
        Assert.NotEqual("no-play", (string?)second["prefs"]!["bg_music_setting"]);
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        Log.MinimumLevel = _levelWas;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
