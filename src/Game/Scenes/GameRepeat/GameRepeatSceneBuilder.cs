/*
 * Registers a builder for the timed scene and, when it runs, assembles the scene in a fixed order.
 * The shared level stage comes first, because it creates the pool manager that AddPools looks up
 * and returns the row anchors the controller needs. The controller comes next, since the canvas
 * wires its buttons to it. Framing is passed as callbacks, so it can refer to a controller that
 * does not exist yet.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Common;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The timed game's scene (<see cref="Scenes.GameRepeat"/>): the level scene's stage with timed tubes, the
/// effects store, the timed controller with its four states as children, and "Canvas 0" with the clock,
/// the scores, the quit button, undo and the extra tube.
/// </summary>
public static class GameRepeatSceneBuilder
{
    public const string ControllerName = "MainControllerRepeat";
    public const string OverlayCanvasName = "Canvas 2";
    public const int OverlaySortingOrder = 10;

    /// <summary>
    /// This stores the Build method without running it, so it has to be called before the scene is
    /// loaded.
    /// </summary>
    public static void Install() => GameScenes.SetBuilder(Scenes.GameRepeat, Build);

    public static void Build(Scene scene)
    {
        GameMaster.EnsureExists();
        Modes.SpeedUp.PourSpeedController.EnsureExists();
        new GameObject(nameof(ScenesLoadChecker)).AddComponent<ScenesLoadChecker>();
        var lines = LevelStage.Build(CreateTimedTemplates, FrameTimedBoard);
        _ = new GameObject(TheStack3.TransitStackList);
        AddPools();
        CreateEffects();
        var controller = CreateController(lines);
        RepeatCanvas.Build(controller);
        var overlay = GameObject.CreateUi(OverlayCanvasName);
        // "Canvas 0" is given no sorting order when it is built, so the value 10 is what puts this
        // canvas above it.
        overlay.AddComponent<Canvas>().sortingOrder = OverlaySortingOrder;
    }

    /// <summary>The camera keeps the timed board framed between the scores and the controls.</summary>
    private static void FrameTimedBoard(BoardFraming framing)
    {
        // Both values are lambdas so that they are read when the framing asks for them. The stage
        // is built before the controller, and the bands depend on the current screen size and
        // insets.
        framing.Board = () => MainControllerRepeat.instance;
        framing.Band = () => RepeatCanvas.Bands.Free;
    }

    private static ResourceStore CreateTimedTemplates()
    {
        // The store is found through its object's name, as LevelStage ignores the value this
        // method returns.
        var store = new GameObject(TubeParts.StackLists).AddComponent<ResourceStore>();
        TubeTemplates.AddAllTimed(store);
        return store;
    }

    private static void AddPools()
    {
        // LevelStage names the pool object after the class, and this lookup relies on that name.
        // If it finds nothing, the three timed pools are left out without an error.
        var pools = GameObject.Find(nameof(PoolManager))?.GetComponent<PoolManager>();
        if (pools == null) return;
        pools.templates.Add(new NamedEntry<Template>(PoolNames.Tail, RepeatFxTemplates.Tail));
        pools.templates.Add(new NamedEntry<Template>(PoolNames.AddScore, RepeatFxTemplates.AddScore));
        pools.templates.Add(new NamedEntry<Template>(PoolNames.AddTime, RepeatFxTemplates.AddTime));
    }

    private static void CreateEffects()
    {
        var store = new GameObject(RepeatEffects.StoreName).AddComponent<ResourceStore>();
        // Each entry is keyed by the constant of the state it belongs to, and the template carries
        // the same name.
        store.templateList.Add(new NamedEntry<Template>(StartState.CountDownFx, RepeatFxTemplates.CountDown));
        store.templateList.Add(new NamedEntry<Template>(EndState.TimeUpFx, RepeatFxTemplates.TimeUp));
    }

    private static MainControllerRepeat CreateController(Transform[] lines)
    {
        var go = new GameObject(ControllerName);
        // The states are made as named children before the controller component is added, so they
        // are already in place if the component looks for them as it is added.
        new GameObject(MainControllerRepeat.StartStateName, go.transform).AddComponent<StartState>();
        new GameObject(MainControllerRepeat.GameStateName, go.transform).AddComponent<GameState>();
        new GameObject(MainControllerRepeat.PhaseStateName, go.transform).AddComponent<PhaseState>();
        new GameObject(MainControllerRepeat.EndStateName, go.transform).AddComponent<EndState>();
        var controller = go.AddComponent<MainControllerRepeat>();
        // The anchors are assigned after AddComponent returns, so code that runs during the add
        // cannot see them yet.
        controller.lines = lines;
        return controller;
    }
}
