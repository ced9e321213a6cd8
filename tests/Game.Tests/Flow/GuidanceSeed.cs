using SandSort.Engine;
using SandSort.Game.Story.Archive;

namespace SandSort.Game.Tests.Flow;

/// <summary>For tests of a player who has been through the guided first run: every guidance step is stored as done.</summary>
internal static class GuidanceSeed
{
    public static void MarkAllDone()
    {
        foreach (var step in Enum.GetValues<GuidanceSteps>().Where(s => s != GuidanceSteps.None)) GuidanceArchive.SetGuidanceStatus(step);
        SaveStore.Flush();
    }
}
