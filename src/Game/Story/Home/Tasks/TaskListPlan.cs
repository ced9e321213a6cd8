using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Home.Tasks;

/// <summary>One row the task list shows: the task, its place in the chapter's list, and whether it is bought (check mark, no buy button).</summary>
public readonly record struct TaskListRow(RoleTask task, int index, bool needMark);

/// <summary>
/// Which tasks the task list shows and how far the chapter has come. The list shows at most two tasks in
/// chapter order, skipping those whose check mark has played; a task with blocking 1 keeps the one after it
/// out, and the reveal is only ever listed alone, in the first row.
/// </summary>
public static class TaskListPlan
{
    public const int MaxRows = 2;

    public static List<TaskListRow> Rows(IReadOnlyList<RoleTask> tasks, IReadOnlyCollection<TaskName> bought, IReadOnlyList<TaskCompleted> records)
    {
        var rows = new List<TaskListRow>();
        var limit = 0;
        for (var i = 0; i < tasks.Count && rows.Count < MaxRows; i++)
        {
            if (limit > 0 && i == limit) break;
            var task = tasks[i];
            if (rows.Count > 0 && task.taskName == TaskName.Reveal) break;
            var isBought = bought.Contains(task.taskName);
            if (isBought && IsMarked(records, task.taskName)) continue;
            rows.Add(new TaskListRow(task, i, isBought));
            // The reveal is listed alone: a closing story task after it must wait until it is performed.
            if (task.taskName == TaskName.Reveal) break;
            limit = i + task.blocking;
        }
        return rows;
    }

    /// <summary>
    /// The progress bar's fill: marked records over the chapter's counted tasks (a closing story task after
    /// the reveal does not count). With <paramref name="countPendingReveal"/>, a reveal just performed counts too.
    /// </summary>
    public static float Fill(IReadOnlyList<RoleTask> tasks, IReadOnlyList<TaskCompleted> records, bool countPendingReveal) =>
        Fill(tasks, records, records.Count(r => r.marked), countPendingReveal);

    /// <summary>The fill for <paramref name="marked"/> ticked tasks.</summary>
    public static float Fill(IReadOnlyList<RoleTask> tasks, IReadOnlyList<TaskCompleted> records, int marked, bool countPendingReveal)
    {
        if (countPendingReveal && records.Count > 0 && records[^1] is { taskName: TaskName.Reveal, marked: false }) marked++;
        var total = tasks.Count;
        if (total > 0 && tasks[^1].taskName != TaskName.Reveal) total--;
        return total <= 0 ? 1f : Math.Clamp((float)marked / total, 0f, 1f);
    }

    /// <summary>The reveal was the last thing performed and only the closing story task is left: the list titles itself "NewStory".</summary>
    public static bool RevealJustDone(IReadOnlyList<RoleTask> tasks, IReadOnlyList<TaskCompleted> records) =>
        records.Count > 0 && records[^1].taskName == TaskName.Reveal && tasks.Count == records.Count + 1;

    public static bool LastIsReveal(IReadOnlyList<TaskCompleted> records) => records.Count > 0 && records[^1].taskName == TaskName.Reveal;

    /// <summary>
    /// What the list says under its only row: the chest follows the reveal, a closing story task needs no word,
    /// and any other task unlocks the next one.
    /// </summary>
    public static string? NextHintKey(IReadOnlyList<RoleTask> tasks, TaskName onlyTask)
    {
        var at = tasks.ToList().FindIndex(t => t.taskName == onlyTask);
        if (at < 0 || at == tasks.Count - 1 && onlyTask != TaskName.Reveal) return null;
        return onlyTask == TaskName.Reveal ? "TasksHintChest" : "TasksHintNext";
    }

    private static bool IsMarked(IReadOnlyList<TaskCompleted> records, TaskName task) =>
        records.Any(r => r.taskName == task && r.marked);
}
