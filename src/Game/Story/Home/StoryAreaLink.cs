using SandSort.Engine;
using SandSort.Game.Modes.Guidance;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home.Closet;
using SandSort.Game.Story.Home.Tasks;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Story.Home;

/// <summary>
/// Connects the home page's task rows and closet buttons to the option area, and gives the option area
/// and the reveal the home page's callback and guidance, for as long as the home scene is up.
/// </summary>
public sealed class StoryAreaLink : Component
{
    protected override void OnEnable()
    {
        TaskItemController.OnShowSelection += ShowSelections;
        TaskTypeItemController.OnTaskTypeItemClick += ShowSelections;
        StoryHomeHooks.TaskCloseCallback = () => BelviaController.TaskCloseCallback?.Invoke();
        StoryHomeHooks.ShowGuidance = (step, button, scale) => GuidanceCanvasController.ShowGuidance(button.gameObject, step, scale);
    }

    protected override void OnDisable()
    {
        TaskItemController.OnShowSelection -= ShowSelections;
        TaskTypeItemController.OnTaskTypeItemClick -= ShowSelections;
        StoryHomeHooks.TaskCloseCallback = null;
        StoryHomeHooks.ShowGuidance = null;
    }

    private static void ShowSelections(RoleTask task, bool closet)
    {
        if (SelectionsAreaController.instance is { } area)
        {
            _ = area.ShowSelections(task, closet);
            return;
        }
        Log.Error($"no option area on the page for {task.taskName}; the first option stays");
        if (!closet) BelviaController.TaskCloseCallback?.Invoke();
    }
}
