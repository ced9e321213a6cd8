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

    /// <summary>Runs game code the way the loop runs it, so that what it awaits resumes on the loop.</summary>
    protected static void OnLoop(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Opens the settings dialog on the dialog canvas and runs until it is open.</summary>
    protected static DialogMenuController OpenMenu()
    {
        OnLoop(() => _ = DialogMenuController.Open());
        RunUntil(() => DialogMenuController.Current is not null, 30);
        return DialogMenuController.Current!;
    }

    /// <summary>Registers the scenes and makes <paramref name="scene"/> active at once.</summary>
    protected static void Open(Scenes scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene((int)scene);
        Frames(1);
    }

    /// <summary>Loads <paramref name="scene"/> through the scene loader and runs until the change has finished.</summary>
    protected static void ChangeTo(Scenes scene, bool forceLoad = false, bool doFade = true)
    {
        var previous = Active;
        ScreenFaderController.LoadingScene(scene, forceLoad, doFade);
        RunUntil(() => Active != previous && Active.buildIndex == (int)scene && !ScreenFaderController.IsChangeScene);
    }
}
