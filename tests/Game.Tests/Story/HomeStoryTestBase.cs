/*
 * Gives tests of the home page their shared steps and lookups. The constructor loads the global
 * language table, OpenHome brings the scene up, and the properties then look its objects up afresh
 * on every read. Page and ButtonLayer dereference what GameObject.Find returns, so OpenHome has to
 * come first. Dialogs are reached through BelviaDialogCanvasController.DicOpenedDialogs, which is
 * keyed by the enum name as text.
 */
using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home.Tasks;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Story;

/// <summary>The home page with story chapters built in code, and helpers to reach its dialogs through taps.</summary>
public abstract class HomeStoryTestBase : FlowTestBase
{
    protected HomeStoryTestBase() => BelviaLanguageSystem.Initialize(Resources.LoadText(BelviaLanguageSystem.GlobalTableResource));

    /// <summary>Opens the home page and runs until the chapter's character, drawn on a worker, stands on it.</summary>
    protected static void OpenHome()
    {
        Open(Scenes.Home);
        Frames(HomePageController.StartButtonDelayFrames + 2);
        WaitForCharacter();
    }

    protected static HomePageController Page => GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!;

    protected static GameObject ButtonLayer => GameObject.Find(HomeSceneBuilder.CanvasName)!.transform.Find(HomeSceneBuilder.ButtonLayerName)!.gameObject;

    /// <summary>Taps the home page's task button and runs until the task list has finished opening.</summary>
    protected static BelviaDialogTasksController OpenTaskList()
    {
        TapUi(Page.taskBtn!.gameObject);
        return RunUntilOpened<BelviaDialogTasksController>(BelviaDialogsName.BelviaDialogTasks);
    }

    /// <summary>
    /// Waits until the dialog is registered, reports itself shown and the canvas has stopped
    /// blocking, then runs one more frame before handing it out. The final cast throws if T is not
    /// the class registered under the name.
    /// </summary>
    protected static T RunUntilOpened<T>(BelviaDialogsName name) where T : BelviaDialogsBase
    {
        RunUntil(() => BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d.IsShown
            && !BelviaDialogCanvasController.IsBlocking, 120);
        Frames(1);
        return (T)BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];
    }

    /// <summary>
    /// A name without an entry gives false instead of throwing, and the entry itself is tested
    /// before IsShown is read.
    /// </summary>
    protected static bool IsShown(BelviaDialogsName name) =>
        BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d && d.IsShown;

    protected static List<TaskItemController> VisibleRows(BelviaDialogTasksController list) =>
        list.taskItemControllers.Where(r => r.gameObject.activeSelf).ToList();

    protected static string RowNames(BelviaDialogTasksController list) =>
        string.Join(" ", VisibleRows(list).Select(r => r.taskConfig!.taskName));

    /// <summary>
    /// Counts direct children of the canvas, leaving out destroyed ones still listed there; without
    /// a canvas the count is 0.
    /// </summary>
    protected static int FlyingDiamonds() =>
        BelviaDialogCanvasController.instance is { } canvas
            ? canvas.transform.Children.Count(c => c.name == "Diamond(Clone)" && !c.gameObject.IsDestroyed)
            : 0;

    protected IReadOnlyList<string> EventsSent => Host.PostsOf(SdkMethod.LogEvent).Select(a => (string)a[0]).ToList();

    protected static List<TaskCompleted> Records => BelviaArchive.GetTaskCompleted(AllPlotConfigs.RoleChapterNumber);
}
