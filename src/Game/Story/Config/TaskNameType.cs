namespace SandSort.Game.Story.Config;

/// <summary>A task with its kind.</summary>
public readonly record struct TaskNameType(TaskName taskName, TaskType taskType);
