using System.Text.Json.Nodes;

namespace SandSort.Bench.Startup;

/// <summary>
/// The game's own timeline of its start (the driver's "startup" answer), placed on the benchmark's clock: a step
/// at S seconds of the game's clock happened (now - S) before the answer was read. Empty for a build without it.
/// </summary>
internal sealed class StartupSteps
{
    public const string CoverShown = "cover shown";
    public const string FirstFrameShown = "first frame shown";
    public const string HomeActive = "Home active";

    private readonly Dictionary<string, double> _steps;

    private StartupSteps(Dictionary<string, double> steps) => _steps = steps;

    public static StartupSteps Read(GameProcess game)
    {
        var answer = game.Ask("startup");
        var readAt = game.WallSeconds;
        var steps = new Dictionary<string, double>();
        if (answer["ok"]?.GetValue<bool>() != true || answer["now"] is not JsonValue now || answer["marks"] is not JsonObject marks)
            return new StartupSteps(steps);
        foreach (var (name, value) in marks)
            if (value is JsonValue at) steps[name] = readAt - (now.GetValue<double>() - at.GetValue<double>());
        return new StartupSteps(steps);
    }

    /// <summary>Seconds from the process's start (on the benchmark's clock) to the step, or null when the game did not note it.</summary>
    public double? At(string step) => _steps.TryGetValue(step, out var s) ? s : null;
}
