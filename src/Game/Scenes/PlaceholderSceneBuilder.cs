using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// Stands in for a scene whose screens are not built yet: the scene's name and a home button over the
/// shared background, so every scene can be entered and left.
/// </summary>
public static class PlaceholderSceneBuilder
{
    public static Action<Scene> For(Scenes scene) => _ => Build(scene);

    private static void Build(Scenes scene)
    {
        GameMaster.EnsureExists();
        new GameObject("ScenesLoadChecker").AddComponent<ScenesLoadChecker>();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var label = UiBuild.Label(canvas.transform, "SceneName", scene.ToString(), 90, Palette.Ink, new Vector2(900, 160), Vector2.Zero);
        label.outlineColor = Color.White;
        var home = UiBuild.Element(canvas.transform, "HomeBtn", new Vector2(170, 170), new Vector2(-420, -150), anchorY: 1f);
        home.AddComponent<UIAdapter>();
        UiBuild.Button(home, "Button/Round", Color.White, () => ScreenFaderController.LoadingScene(Scenes.Home, false, true));
        UiBuild.Picture(UiBuild.Element(home.transform, "Icon", new Vector2(100, 100), new Vector2(0, 6)), "Icon/Home", Palette.Blue);
    }
}
