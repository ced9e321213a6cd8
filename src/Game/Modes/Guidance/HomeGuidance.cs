using SandSort.Game.Story.Archive;

namespace SandSort.Game.Modes.Guidance;

/// <summary>The guided first run's steps that the home page points at when it opens, in order.</summary>
public static class HomeGuidance
{
    /// <summary>The step the home page shows when it opens now, or <see cref="GuidanceSteps.None"/>.</summary>
    public static GuidanceSteps NextStep()
    {
        if (!Done(GuidanceSteps.Step_1)) return GuidanceSteps.Step_1;
        if (!Done(GuidanceSteps.Step_2)) return GuidanceSteps.None;
        if (!Done(GuidanceSteps.Step_3)) return GuidanceSteps.Step_3;
        return Done(GuidanceSteps.Step_4) ? GuidanceSteps.None : GuidanceSteps.Step_4;
    }

    private static bool Done(GuidanceSteps step) => GuidanceArchive.GetGuidanceStatus(step);
}
