using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>The current chapter's task records as the character and the option area read and write them.</summary>
public static class RoleRecords
{
    /// <summary>Writes the task's record with this option, not marked.</summary>
    public static void Save(TaskName task, int selection) =>
        BelviaArchive.SetTaskCompleted(AllPlotConfigs.RoleChapterNumber, new TaskCompleted(task, selection, false));

    /// <summary>The option stored for the task in the current chapter, or −1.</summary>
    public static int Get(TaskName task)
    {
        foreach (var record in BelviaArchive.GetTaskCompleted(AllPlotConfigs.RoleChapterNumber))
            if (record.taskName == task) return record.selection;
        return -1;
    }

    /// <summary>The task's check-mark flag in the current chapter, false when it has no record.</summary>
    public static bool Marked(TaskName task)
    {
        foreach (var record in BelviaArchive.GetTaskCompleted(AllPlotConfigs.RoleChapterNumber))
            if (record.taskName == task) return record.marked;
        return false;
    }
}
