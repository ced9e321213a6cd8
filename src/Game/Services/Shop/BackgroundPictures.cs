using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Services.Shop;

/// <summary>The background pictures by resource path "Sprites/BackGround/" + name, drawn by the art kit.</summary>
public static class BackgroundPictures
{
    public const string Folder = "Sprites/BackGround/";
    public const string FallbackName = "BK";

    /// <summary>The picture at "Sprites/BackGround/" + <paramref name="name"/>, or null when there is none.</summary>
    public static Sprite? Load(string name) => ArtKit.Contains(name) ? ArtKit.Get(name) : null;

    public static string PathOf(string name) => Folder + name;
}
