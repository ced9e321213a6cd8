using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Archive;

/// <summary>
/// The persistent state of the makeover story in the save file. Nothing is cached: every get loads its key
/// and every set saves it, so every screen sees the stored value. A missing key reads as its default.
/// </summary>
public static class BelviaArchive
{
    public const int DefaultDiamondAmount = 1;
    private const string TaskCompletedKeyFormat = "{0}_{1}";

    static BelviaArchive()
    {
        ArchiveJson.UseForSaveStore();
        StaticStateReset.Register(() =>
        {
            OnDiamondDataUpdate = null;
            OnPlotStatusChanged = null;
            OnTaskSelected = null;
        });
    }

    /// <summary>Raised after every write of <see cref="DiamondAmount"/>.</summary>
    public static event Action? OnDiamondDataUpdate;

    /// <summary>Raised after every write of <see cref="NoMorePlot"/>.</summary>
    public static event Action? OnPlotStatusChanged;

    /// <summary>Raised after every write of <see cref="TaskSelected"/>.</summary>
    public static event Action? OnTaskSelected;

    /// <summary>Completed chapters, which is also the index of the current chapter. Reaching the chapter count ends the story.</summary>
    public static int ChapterCompleted
    {
        get => SaveStore.Load(nameof(ArchiveKeys.ChapterCompleted), 0);
        set
        {
            SaveStore.Save(nameof(ArchiveKeys.ChapterCompleted), value);
            if (ChapterCompleted >= AllPlotConfigs.ChapterCount) NoMorePlot = true;
        }
    }

    /// <summary>Bought tasks of the current chapter, ascending by value.</summary>
    public static List<TaskName> TaskSelected
    {
        get => SaveStore.Load(nameof(ArchiveKeys.TaskSelected), new List<TaskName>());
        set
        {
            SaveStore.Save(nameof(ArchiveKeys.TaskSelected), value);
            OnTaskSelected?.Invoke();
        }
    }

    public static int DiamondAmount
    {
        get => SaveStore.Load(nameof(ArchiveKeys.DiamondAmount), DefaultDiamondAmount);
        set
        {
            SaveStore.Save(nameof(ArchiveKeys.DiamondAmount), value);
            OnDiamondDataUpdate?.Invoke();
        }
    }

    /// <summary>Plot scenes played or skipped: the index of the next one in the play order.</summary>
    public static int PlotScenePassed
    {
        get => SaveStore.Load(nameof(ArchiveKeys.PlotScenePassed), 0);
        set => SaveStore.Save(nameof(ArchiveKeys.PlotScenePassed), value);
    }

    /// <summary>A plot scene is due or in progress; true on a fresh install so the story opens with its first plot.</summary>
    public static bool InPlot
    {
        get => SaveStore.Load(nameof(ArchiveKeys.InPlot), true);
        set => SaveStore.Save(nameof(ArchiveKeys.InPlot), value);
    }

    /// <summary>Every chapter is completed.</summary>
    public static bool NoMorePlot
    {
        get => SaveStore.Load(nameof(ArchiveKeys.NoMorePlot), false);
        set
        {
            SaveStore.Save(nameof(ArchiveKeys.NoMorePlot), value);
            OnPlotStatusChanged?.Invoke();
        }
    }

    /// <summary>Adds a bought task; a task already bought leaves the stored list untouched and fires nothing.</summary>
    public static void SelectTask(TaskName task)
    {
        var selected = TaskSelected;
        if (selected.Contains(task)) return;
        selected.Add(task);
        selected.Sort();
        TaskSelected = selected;
    }

    /// <summary>Forgets the bought tasks (the chapter has ended); fires nothing.</summary>
    public static void ClearTaskSelected() => SaveStore.DeleteKey(nameof(ArchiveKeys.TaskSelected));

    public static List<TaskCompleted> GetTaskCompleted(int roleNumber) =>
        SaveStore.Load(TaskCompletedKey(roleNumber), new List<TaskCompleted>());

    /// <summary>
    /// Writes a record: an older record of the same task is removed and the new one goes to the end, so the
    /// last record is always the task written last.
    /// </summary>
    public static void SetTaskCompleted(int roleNumber, TaskCompleted record)
    {
        var records = GetTaskCompleted(roleNumber);
        var old = records.FindIndex(r => r.taskName == record.taskName);
        if (old >= 0) records.RemoveAt(old);
        records.Add(record);
        SaveStore.Save(TaskCompletedKey(roleNumber), records);
    }

    public static string TaskCompletedKey(int roleNumber) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, TaskCompletedKeyFormat, nameof(ArchiveKeys.TaskCompleted), roleNumber);
}
