namespace SandSort.Game.Story.Config;

/// <summary>One chapter: its role number, chest reward, title, home background and task list.</summary>
public sealed class RoleTasksStruct
{
    public int roleNumber { get; set; }

    /// <summary>Diamonds paid by the chapter chest.</summary>
    public int diamondRewardAmount { get; set; }

    /// <summary>Translation key of the chapter title in the task list.</summary>
    public string titleKey { get; set; } = "";

    /// <summary>Sprite name of the home scene's character-area background in this chapter.</summary>
    public string useBg { get; set; } = "";

    /// <summary>The tasks in the order the task list offers them.</summary>
    public IReadOnlyList<RoleTask> roleTasks { get; set; } = [];
}
