using SandSort.App.Driver;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Flow;

/// <summary>
/// The SDK tests' clean engine (temp data folder, recording host, captured log) with frame helpers for the
/// game flow: register the scenes, change scenes through the loader and run until a condition holds.
/// </summary>
public abstract class FlowTestBase : SdkTestBase
{
    protected const float Step = 1f / 60f;

    /// <summary>Art and sound are made on worker threads, which log at debug level; the captured lines stay on this thread.</summary>
    protected FlowTestBase() => Log.MinimumLevel = LogLevel.Info;

    protected static Scene Active => SceneManager.GetActiveScene();

    /// <summary>Ticks until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>. Returns the frames run.</summary>
    protected static int RunUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return frame;
            Runtime.Tick(Step);
        }
        Assert.Fail($"condition not reached within {maxFrames} frames");
        return maxFrames;
    }

    /// <summary>Taps the centre of an interface element through the input system and runs the frame that handles the tap.</summary>
    /// <returns>The object the tap reached.</returns>
    protected static GameObject? TapUi(GameObject element)
    {
        var point = ObjectPaths.ScreenPoint(element) ?? throw new InvalidOperationException($"'{element.name}' has no point on the screen");
        InputSystem.Instance.Tap(point);
        Frames(1);
        return InputSystem.Instance.LastTapTarget;
    }

    /// <summary>Opens the settings dialog on the dialog canvas and runs until it is open.</summary>
    protected static DialogMenuController OpenMenu()
    {
        OnLoop(() => _ = DialogMenuController.Open());
        RunUntil(() => DialogMenuController.Current is not null, 30);
        return DialogMenuController.Current!;
    }

    /// <summary>
    /// Registers the scenes and makes <paramref name="scene"/> active at once. Home is only ever reached after
    /// the story has started, so opening it starts the story module first, as the loading scene does.
    /// </summary>
    protected static void Open(Scenes scene)
    {
        if (scene == Scenes.Home) StartStoryModule();
        GameScenes.RegisterAll();
        SceneManager.LoadScene((int)scene);
        Frames(1);
    }

    /// <summary>
    /// The story's translations, configuration and character templates, as the start-up makes them; a test
    /// that has set up a story of its own keeps it.
    /// </summary>
    protected static void StartStoryModule()
    {
        if (Game.Story.Config.AllPlotConfigs.instance is not null) return;
        Game.Story.Home.BelviaModuleEntryController.Create();
        Assert.True(Game.Story.Home.BelviaModuleEntryController.Initialize(), "the shipped story configuration did not load");
    }

    /// <summary>Makes an empty scene, outside the game's five, active at once: a quiet place to start a change of scene from.</summary>
    protected static void OpenEmptyScene()
    {
        GameScenes.RegisterAll();
        SceneManager.Register(EmptySceneIndex, "Empty", _ => { });
        SceneManager.LoadScene(EmptySceneIndex);
        Frames(1);
    }

    protected const int EmptySceneIndex = 99;

    /// <summary>Loads <paramref name="scene"/> through the scene loader and runs until the change has finished.</summary>
    protected static void ChangeTo(Scenes scene, bool forceLoad = false, bool doFade = true)
    {
        if (scene == Scenes.Home) StartStoryModule();
        var previous = Active;
        ScreenFaderController.LoadingScene(scene, forceLoad, doFade);
        RunUntil(() => Active != previous && Active.buildIndex == (int)scene && !ScreenFaderController.IsChangeScene);
    }

    protected static void RunUntilSettledIn(Scenes scene) =>
        RunUntil(() => Active.buildIndex == (int)scene && !ScreenFaderController.IsChangeScene, 20 * 60);

    /// <summary>Runs until the dialog is open and its opening has finished, so that its buttons take taps.</summary>
    protected static SandSort.Game.Story.Dialogs.BelviaDialogsBase RunUntilOpen(SandSort.Game.Story.Dialogs.BelviaDialogsName name)
    {
        RunUntil(() => SandSort.Game.Story.Dialogs.BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d.opened
            && !SandSort.Game.Story.Dialogs.BelviaDialogCanvasController.IsBlocking, 5 * 60);
        return SandSort.Game.Story.Dialogs.BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];
    }

    /// <summary>
    /// Runs frames until the home page's character, drawn on a worker thread, stands on the page (the page's character
    /// area holds her, where the page has one): the fixed step runs far ahead of the wall clock the drawing takes.
    /// </summary>
    protected static void WaitForCharacter()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!CharacterStands() && waited.Elapsed.TotalSeconds < 60)
        {
            Thread.Sleep(2);
            Frames(1);
        }
        Assert.True(CharacterStands(), "the home page's character was not made within a minute");
    }

    private static bool CharacterStands() =>
        SandSort.Game.Story.Roles.RoleBaseController.instance is not null
        && SandSort.Game.Story.Selection.RoleAreaController.instance is not { role: null };
}
