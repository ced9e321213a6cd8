using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Effects;

/// <summary>
/// The reward multiplier: "Dial", a semicircle of five bands (×2, ×3, ×4, ×3, ×2 from left to right) whose
/// borders fall at the needle positions −269, −105, 101 and 264 of a swing from −340 to 340 reference
/// units (each band is the stretch of the ring above those x positions); and "Needle", a pointer that slides along it. 100 px per unit, so one pixel is one reference unit.
/// The dial's pivot is the centre of its straight bottom edge; the needle points up and its pivot is its tip.
/// </summary>
public static class DialSprites
{
    public const int DialWidth = 780;
    public const int DialHeight = 420;
    private const float Radius = 370f;
    private const float Inner = 250f;

    /// <summary>Band borders in reference units from the centre, with each band's colour and multiplier.</summary>
    private static readonly (float From, float To, string Colour, int Times)[] Bands =
    [
        (-340, -269, "#4FB3FF", 2), (-269, -105, "#7CDB5A", 3), (-105, 101, "#FFB02E", 4), (101, 264, "#7CDB5A", 3), (264, 340, "#4FB3FF", 2),
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new("Dial", MakeDial);
        yield return new("Needle", MakeNeedle);
    }

    private static Sprite MakeDial()
    {
        var s = new Surface(DialWidth, DialHeight);
        const float cx = DialWidth / 2f, cy = DialHeight - 16f;
        var plate = Sdf.Sector(cx, cy, 0, Radius + 8, 0, MathF.PI).Grow(0.5f);
        s.Shadow(plate, Palette.Shadow, 10, 0, 6);
        s.Fill(plate, LinearGradient.Vertical(0, cy, new GradientStops(Color.FromHex("#FFFFFF"), Color.FromHex("#E8EEFB"))));
        for (var i = 0; i < Bands.Length; i++)
        {
            var band = Bands[i];
            // The needle slides horizontally, so each band is the part of the ring above its stretch of x.
            var left = i == 0 ? -Radius - 10 : band.From;
            var right = i == Bands.Length - 1 ? Radius + 10 : band.To;
            var strip = Sdf.Box(cx + left, 0, right - left, cy, 0, 0);
            var sector = Sdf.Sector(cx, cy, Inner, Radius, 0, MathF.PI).And(strip);
            var middle = MathF.Acos(Math.Clamp((band.From + band.To) / 2f / ((Inner + Radius) / 2f), -1f, 1f));
            var colour = Color.FromHex(band.Colour);
            s.Fill(sector, new RadialGradient(new Vector2(cx, cy), Radius, new GradientStops(
                (Inner / Radius, Palette.Darken(colour, 0.85f)), (1f, Palette.Lighten(colour, 0.25f)))));
            s.Stroke(sector, 4f, Color.White);
            DrawLabel(s, cx, cy, middle, band.Times);
        }
        s.Fill(Sdf.Sector(cx, cy, 0, Inner - 14, 0, MathF.PI), Color.White.WithAlpha(0.7f));
        s.Stroke(plate, 3f, Color.FromHex("#C9D3EA"));
        return new Sprite("Dial", s.ToImage("Dial"), new Vector2(0.5f, 16f / DialHeight), 100f);
    }

    /// <summary>Writes "×n" in the middle of a band with the built-in font, enlarged.</summary>
    private static void DrawLabel(Surface s, float cx, float cy, float angle, int times)
    {
        var r = (Inner + Radius) / 2f;
        var x = cx + MathF.Cos(angle) * r;
        var y = cy - MathF.Sin(angle) * r;
        var text = "X" + times;
        const int scale = 7;
        var w = BitmapFont.Measure(text, scale);
        var glyphs = BitmapFont.ToShape(text, x - w / 2f, y - BitmapFont.GlyphHeight * scale / 2f, scale);
        s.Shadow(glyphs, Palette.Ink.WithAlpha(0.35f), 3f, 0, 3);
        s.Fill(glyphs, Color.White);
        s.Stroke(glyphs, 2f, Palette.Ink.WithAlpha(0.5f));
    }

    private static Sprite MakeNeedle()
    {
        const int w = 64, h = 150;
        var s = new Surface(w, h);
        var pointer = Sdf.SmoothUnion(8f, Sdf.Tapered(32, 10, 32, 110, 3, 16), Sdf.Circle(32, 120, 22));
        s.Shadow(pointer, Palette.Shadow, 5, 2, 4);
        s.Fill(pointer, LinearGradient.Horizontal(8, 56, new GradientStops(Color.FromHex("#FF7A7F"), Palette.Red, Palette.Darken(Palette.Red, 0.8f))));
        s.Stroke(pointer, 3f, Palette.Darken(Palette.Red, 0.6f));
        s.Fill(Sdf.Circle(32, 120, 10), Color.White);
        s.Fill(Sdf.Capsule(28, 30, 26, 95, 2.5f), Color.White.WithAlpha(0.5f));
        return new Sprite("Needle", s.ToImage("Needle"), new Vector2(0.5f, 1f - 8f / h), 100f);
    }
}
