using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The level scene (<see cref="Scenes.GameLevel"/>): the board's world with the level controller, which
/// builds the board before the first frame, "Canvas 0" with the title on top and the controls along the
/// bottom, and "Canvas 2" for the pages that cover the level.
/// </summary>
public static class GameLevelSceneBuilder
{
    public const string ControllerName = "MainController";
    public const string OverlayCanvasName = MainController2.ShopCanvasName;
    public const int OverlaySortingOrder = 10;

    /// <summary>Makes this the builder of the level scene.</summary>
    public static void Install() => GameScenes.SetBuilder(Scenes.GameLevel, Build);

    public static void Build(Scene scene)
    {
        GameMaster.EnsureExists();
        new GameObject(nameof(ScenesLoadChecker)).AddComponent<ScenesLoadChecker>();
        var lines = LevelStage.Build();
        var controller = new GameObject(ControllerName).AddComponent<MainController2>();
        controller.lines = lines;
        var canvas = LevelCanvas.Build(controller);
        LevelControls.Build(canvas, controller);
        var overlay = GameObject.CreateUi(OverlayCanvasName);
        overlay.AddComponent<Canvas>().sortingOrder = OverlaySortingOrder;
        Services.Shop.LevelShopCart.Build(canvas, overlay.transform, controller);
        AroundTheBoard.Build(canvas, overlay.transform);
    }
}
