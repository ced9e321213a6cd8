using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Archive;

/// <summary>
/// A task performed for a chapter's character: which option was chosen (0 for tasks without options)
/// and whether the task list has already played its check mark.
/// </summary>
public readonly record struct TaskCompleted(TaskName taskName, int selection, bool marked);
