namespace SandSort.Game.Story.Config;

/// <summary>How a kind of task is described and pictured.</summary>
public sealed class RoleTasksStaticConfig
{
    public TaskName taskName { get; init; }
    public TaskType taskType { get; init; }

    /// <summary>Description for the home-market edition; not shown.</summary>
    public string descCn { get; init; } = "";

    /// <summary>Description shown in the task list.</summary>
    public string descGlobal { get; init; } = "";

    /// <summary>Asset key of the task-list icon, loaded on demand.</summary>
    public string taskIconRef { get; init; } = "";

    /// <summary>Sprite name of the task's closet button.</summary>
    public string taskClosetIcon { get; init; } = "";
}
