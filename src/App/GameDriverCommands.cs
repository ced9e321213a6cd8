using System.Text.Json.Nodes;
using SandSort.App.Driver;
using SandSort.Engine;

namespace SandSort.App;

/// <summary>Driver commands that look into the game itself: the settings store and the live board.</summary>
public static class GameDriverCommands
{
    public static void AddTo(DriverCommands commands)
    {
        commands.Register("prefs", _ => DriverStep.Done(Prefs()));
    }

    private static JsonObject Prefs()
    {
        var a = DriverAnswer.Ok("prefs");
        var values = new JsonObject();
        foreach (var (key, value) in SettingsStore.Keys.OrderBy(k => k.Key, StringComparer.Ordinal))
            values[key] = JsonValue.Create(value);
        a["prefs"] = values;
        return a;
    }
}
