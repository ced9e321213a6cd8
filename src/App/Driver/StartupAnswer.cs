using System.Text.Json.Nodes;

namespace SandSort.App.Driver;

/// <summary>
/// The driver's "startup" answer: the steps the start has passed, each in seconds since the process started,
/// and "now" on the same clock, so a caller can place every step on its own clock (its time of reading the
/// answer, less now, plus the step).
/// </summary>
public static class StartupAnswer
{
    public static JsonObject Describe(StartupTimeline timeline)
    {
        var a = DriverAnswer.Ok("startup");
        var marks = new JsonObject();
        foreach (var (name, seconds) in timeline.Marks) marks[name] = Math.Round(seconds, 4);
        a["now"] = Math.Round(timeline.Now, 4);
        a["marks"] = marks;
        return a;
    }
}
