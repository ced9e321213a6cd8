namespace SandSort.Bench.Startup;

/// <summary>
/// What one measured start of the game gave (times in seconds since the process was started, memory in MiB; null
/// where not measured): the first picture in the window (the start screen's backdrop, shown while the first scene is
/// built), the first frame of the game's own scene shown, the home page active.
/// </summary>
internal sealed record LaunchFigures(
    string Name,
    double? CoverSeconds,
    double FirstFrameSeconds,
    double? HomeSeconds,
    double? CpuToHomeSeconds,
    double EarlyCores,
    double BusiestThreadCores,
    double SteadyCores,
    double PeakResidentMiB,
    double LiveManagedMiB);
