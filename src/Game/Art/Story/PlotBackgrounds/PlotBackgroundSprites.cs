using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Story.PlotBackgrounds;

/// <summary>
/// The places of the story, "PlotBg/{place}": 720×1280 px portrait pictures, centre pivot, shown scaled
/// to cover the screen behind the dialogue. Each is painted on first request.
/// </summary>
public static class PlotBackgroundSprites
{
    public const string Prefix = "PlotBg/";

    private static readonly (string place, Action<Surface> paint)[] Places =
    [
        ("Flat", PlotPlaces.Flat),
        ("Salon", PlotPlaces.Salon),
        ("Harbour", PlotPlaces.Harbour),
        ("Festival", PlotPlaces.Festival),
        ("School", PlotPlaces.School),
        ("Gala", PlotPlaces.Gala),
        ("Garden", PlotPlaces.Garden),
    ];

    public static SpriteGroup Group { get; } = new("Plot backgrounds", Places.Select(p => Recipe(p.place, p.paint)).ToList());

    private static SpriteRecipe Recipe(string place, Action<Surface> paint) => new(Prefix + place, () =>
    {
        var s = new Surface(PlotBackdrop.Width, PlotBackdrop.Height);
        paint(s);
        return new Sprite(Prefix + place, s.ToImage(Prefix + place), new Vector2(0.5f, 0.5f));
    });
}
