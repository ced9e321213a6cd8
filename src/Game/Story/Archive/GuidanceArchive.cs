using SandSort.Engine;

namespace SandSort.Game.Story.Archive;

/// <summary>Which guidance steps have been shown: one flag per step in the save file, false until set.</summary>
public static class GuidanceArchive
{
    public static bool GetGuidanceStatus(GuidanceSteps step) => SaveStore.Load(step.ToString(), false);

    public static void SetGuidanceStatus(GuidanceSteps step) => SaveStore.Save(step.ToString(), true);
}
