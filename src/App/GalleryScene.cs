using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.App;

/// <summary>Every generated sprite on one sheet, fitted to the screen, for review by screenshot.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = new Color(0.2f, 0.2f, 0.24f);
        var sheet = ArtKit.RenderGallery(1300, 3000);
        var renderer = new GameObject("Gallery").AddComponent<SpriteRenderer>();
        // Fit the sheet's height to the view: 10 world units tall.
        renderer.sprite = new Sprite("Gallery", sheet, new Vector2(0.5f, 0.5f), sheet.Height / 10f);
    }
}
