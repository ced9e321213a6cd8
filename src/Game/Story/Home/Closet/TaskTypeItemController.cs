using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Home.Closet;

/// <summary>One closet button: a task bought earlier in the chapter, whose option can be chosen again.</summary>
public sealed class TaskTypeItemController : Component
{
    static TaskTypeItemController() => StaticStateReset.Register(() => OnTaskTypeItemClick = null);

    /// <summary>A closet button was tapped: open the option area for its task in closet mode.</summary>
    public static event Action<RoleTask, bool>? OnTaskTypeItemClick;

    public RoleTask? task { get; set; }
    public Image? btnIcon { get; set; }

    public void OnClick()
    {
        if (task is not null) OnTaskTypeItemClick?.Invoke(task, true);
    }
}
