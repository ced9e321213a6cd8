using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Characters;

/// <summary>The reveal's pictures: the spotlight's cone and the pool of light at her feet, and the option slot's card and tick.</summary>
public static class RevealArt
{
    public const string Spotlight = "Reveal/Spotlight";
    public const string LightPool = "Reveal/LightPool";
    public const string SlotCard = "Selection/Card";
    public const string SlotMark = "Selection/Mark";

    public static IEnumerable<SpriteRecipe> Recipes() =>
    [
        new(Spotlight, MakeSpotlight),
        new(LightPool, MakeLightPool),
        new(SlotCard, MakeSlotCard),
        new(SlotMark, MakeSlotMark),
    ];

    private static Sprite MakeSpotlight()
    {
        const int w = 360, h = 900;
        var s = new Surface(w, h);
        var cone = Sdf.Polygon(w / 2f - 40, 0, w / 2f + 40, 0, w - 10, h, 10, h);
        s.Fill(cone, LinearGradient.Vertical(0, h, new GradientStops(Color.White.WithAlpha(0.75f), Color.FromHex("#FFF6D8").WithAlpha(0.35f), Color.FromHex("#FFF6D8").WithAlpha(0.05f))));
        return new Sprite(Spotlight, s.ToImage(Spotlight), new Vector2(0.5f, 0.5f), 0.5f);
    }

    private static Sprite MakeLightPool()
    {
        const int w = 300, h = 90;
        var s = new Surface(w, h);
        s.Fill(Sdf.Ellipse(w / 2f, h / 2f, w / 2f - 4, h / 2f - 4), new RadialGradient(new Vector2(w / 2f, h / 2f), w / 2f, new GradientStops(Color.White.WithAlpha(0.7f), Color.FromHex("#FFF1C0").WithAlpha(0f))));
        return new Sprite(LightPool, s.ToImage(LightPool), new Vector2(0.5f, 0.5f), 0.5f);
    }

    private static Sprite MakeSlotCard()
    {
        const int size = 240;
        var s = new Surface(size, size);
        var card = Sdf.RoundRect(size / 2f, size / 2f + 4, size - 16, size - 20, 40);
        s.Shadow(card, new Color(0.3f, 0.1f, 0.35f, 0.25f), 8, 0, 6);
        s.Fill(card, Color.White);
        return new Sprite(SlotCard, s.ToImage(SlotCard), new Vector2(0.5f, 0.5f), 1f);
    }

    private static Sprite MakeSlotMark()
    {
        const int size = 240;
        var s = new Surface(size, size);
        var ring = Sdf.RoundRect(size / 2f, size / 2f + 4, size - 16, size - 20, 40).Outline(9);
        s.Fill(ring, LinearGradient.Vertical(0, size, new GradientStops(Color.FromHex("#FF8FC8"), Color.FromHex("#B57BFF"))));
        var badge = Sdf.Circle(size - 40, 40, 26);
        s.Fill(badge, Color.FromHex("#FF6FAE"));
        s.Fill(Sdf.Polygon(size - 54, 40, size - 44, 52, size - 24, 28, size - 30, 22, size - 44, 40, size - 49, 34), Color.White);
        return new Sprite(SlotMark, s.ToImage(SlotMark), new Vector2(0.5f, 0.5f), 1f);
    }
}
