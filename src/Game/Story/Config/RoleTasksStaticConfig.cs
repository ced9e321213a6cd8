namespace SandSort.Game.Story.Config;

/// <summary>How a kind of task is described and pictured.</summary>
public sealed class RoleTasksStaticConfig
{
    public TaskName taskName { get; set; }
    public TaskType taskType { get; set; }

    /// <summary>Description for the home-market edition; not shown.</summary>
    public string descCn { get; set; } = "";

    /// <summary>Description shown in the task list.</summary>
    public string descGlobal { get; set; } = "";

    /// <summary>Asset key of the task-list icon, loaded on demand.</summary>
    public string taskIconRef { get; set; } = "";

    /// <summary>Sprite name of the task's closet button.</summary>
    public string taskClosetIcon { get; set; } = "";
}
