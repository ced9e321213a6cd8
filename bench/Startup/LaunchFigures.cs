namespace SandSort.Bench.Startup;

/// <summary>What one measured start of the game gave (times in seconds, memory in MiB; null where not measured).</summary>
internal sealed record LaunchFigures(
    string Name,
    double FirstFrameSeconds,
    double? HomeSeconds,
    double? CpuToHomeSeconds,
    double EarlyCores,
    double SteadyCores,
    double PeakResidentMiB,
    double LiveManagedMiB);
