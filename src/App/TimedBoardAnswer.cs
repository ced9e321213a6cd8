using System.Text.Json.Nodes;
using SandSort.App.Driver;
using SandSort.Game.Modes.Repeat;

namespace SandSort.App;

/// <summary>The driver's "board" answer while the timed game is loaded; null when it is not.</summary>
public static class TimedBoardAnswer
{
    public static JsonObject? TryAnswer()
    {
        var snapshot = TimedBoardSnapshot.Describe();
        if (snapshot == null) return null;
        var a = DriverAnswer.Ok("board");
        foreach (var (key, value) in snapshot) a[key] = value?.DeepClone();
        return a;
    }
}
