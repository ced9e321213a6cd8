using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// What the option area and the reveal hand back to the home page: the callback that brings the home
/// buttons back after a task, and the guidance hand shown on a button. The home page sets them when it
/// starts; unset, they do nothing.
/// </summary>
public static class StoryHomeHooks
{
    static StoryHomeHooks() => StaticStateReset.Register(() =>
    {
        TaskCloseCallback = null;
        ShowGuidance = null;
    });

    /// <summary>The home buttons return after a task has been performed.</summary>
    public static Action? TaskCloseCallback { get; set; }

    /// <summary>Shows the guidance of a step on a button at a scale.</summary>
    public static Action<GuidanceSteps, Transform, float>? ShowGuidance { get; set; }

    public static void RunTaskCloseCallback() => TaskCloseCallback?.Invoke();
}
