/*
 * Adds commands that report the game's state to the driver's table. Each handler builds its whole
 * answer in one go and wraps it in DriverStep.Done, so the session can write it in the same Pump
 * without waiting for a frame. An exception thrown on the way becomes a failed answer in Pump.
 */
using System.Text.Json.Nodes;
using SandSort.App.Driver;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.SpeedUp;

namespace SandSort.App;

/// <summary>Driver commands that look into the game itself: the settings store, the save file and the live board.</summary>
public static class GameDriverCommands
{
    public static void AddTo(DriverCommands commands)
    {
        commands.Register("prefs", _ => DriverStep.Done(Prefs()));
        commands.Register("board", _ => DriverStep.Done(Board()));
        commands.Register("memory", _ => DriverStep.Done(MemoryAnswer.Describe()));
        commands.Register("save", args => DriverStep.Done(Save(args)));
        commands.Register("speed", _ => DriverStep.Done(Speed()));
        commands.Register("startup", _ => DriverStep.Done(StartupAnswer.Describe(Program.Startup)));
    }

    private static JsonObject Board()
    {
        // Asked first, so a timed board is answered even when there is no MainController2
        // instance.
        if (TimedBoardAnswer.TryAnswer() is { } timed) return timed;
        if (MainController2.instance == null) return DriverAnswer.Fail("board", "no board in the loaded scenes");
        var a = DriverAnswer.Ok("board");
        // A JsonNode can have only one parent, so adding a value still attached to the snapshot
        // would throw; the clone has none. Null values stay null.
        foreach (var (key, value) in BoardSnapshot.Describe()) a[key] = value?.DeepClone();
        return a;
    }

    /// <summary>The game clock's time scale and the pour speed-up's time left.</summary>
    private static JsonObject Speed()
    {
        var a = DriverAnswer.Ok("speed");
        a["timeScale"] = Time.timeScale;
        a["speedUpSeconds"] = SpeedUpClock.RemainingSeconds();
        return a;
    }

    private static JsonObject Prefs()
    {
        var a = DriverAnswer.Ok("prefs");
        var values = new JsonObject();
        // Ordinal order keeps the output the same whatever the store's order or the machine's
        // culture.
        foreach (var (key, value) in SettingsStore.Keys.OrderBy(k => k.Key, StringComparer.Ordinal))
            values[key] = ToJson(value);
        a["prefs"] = values;
        return a;
    }

    /// <summary>"save KEY": the save file's value under KEY as stored (null when absent).</summary>
    private static JsonObject Save(string[] args)
    {
        if (args.Length != 1) return DriverAnswer.Fail("save", "save takes KEY");
        var a = DriverAnswer.Ok("save");
        a["key"] = args[0];
        // An absent key still gives a successful answer, with "value" null.
        a["value"] = SaveStore.Load<JsonNode?>(args[0], null);
        return a;
    }

    /// <summary>
    /// Numbers and strings keep their JSON type; any other value becomes its text, so a bool true
    /// would read "True", a string.
    /// </summary>
    private static JsonNode? ToJson(object value) => value switch
    {
        int i => JsonValue.Create(i),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create(d),
        string s => JsonValue.Create(s),
        _ => JsonValue.Create(value.ToString()),
    };
}
