using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Icons;

/// <summary>
/// Icons are 128×128 px at 100 px per unit, centre pivot. Glyph icons are white with a soft shadow so
/// they read on any button and can be tinted; badge icons are painted in full colour.
/// </summary>
public static class IconStyle
{
    public const int Size = 128;
    public const float PixelsPerUnit = 100f;
    public const float Mid = Size / 2f;

    public static Sprite Glyph(string name, IShape glyph)
    {
        var s = new Surface(Size, Size);
        s.Shadow(glyph, new Color(0.08f, 0.1f, 0.25f, 0.3f), 4f, 0f, 3f);
        s.Fill(glyph, LinearGradient.Vertical(10, 118, new GradientStops(Color.White, Color.FromHex("#E8EEFF"))));
        return Make(name, s);
    }

    public static Sprite Make(string name, Surface s) => new(name, s.ToImage(name), new Vector2(0.5f, 0.5f), PixelsPerUnit);

    /// <summary>A filled shape with a darker outline and a top highlight: the base look of colour icons.</summary>
    public static void Solid(Surface s, IShape shape, Color light, Color dark, float outline = 3f)
    {
        var bounds = shape.Bounds;
        s.Fill(shape, LinearGradient.Vertical(bounds.MinY, bounds.MaxY, new GradientStops(light, dark)));
        s.Stroke(shape, outline, Ui.Palette.Darken(dark, 0.7f));
    }

    public static void DropShadow(Surface s, IShape shape) => s.Shadow(shape, new Color(0.08f, 0.1f, 0.25f, 0.3f), 4f, 0f, 4f);

    /// <summary>Unit vector at <paramref name="degrees"/> measured counter-clockwise from +x on screen.</summary>
    public static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), -MathF.Sin(a));
    }

    /// <summary>An arc stroke with an arrow head at its <paramref name="toDegrees"/> end.</summary>
    public static IShape ArrowArc(float cx, float cy, float radius, float width, float fromDegrees, float toDegrees, float headSize)
    {
        var lo = MathF.Min(fromDegrees, toDegrees) * MathF.PI / 180f;
        var hi = MathF.Max(fromDegrees, toDegrees) * MathF.PI / 180f;
        var arc = Sdf.Sector(cx, cy, radius - width / 2, radius + width / 2, lo, hi);
        var tip = new Vector2(cx, cy) + Direction(toDegrees) * radius;
        var tangent = Direction(toDegrees + (toDegrees > fromDegrees ? 90f : -90f));
        var normal = Direction(toDegrees);
        var a = tip + normal * headSize;
        var b = tip - normal * headSize;
        var c = tip + tangent * headSize * 1.1f;
        var head = Sdf.Polygon(a.X, a.Y, c.X, c.Y, b.X, b.Y).Grow(2f);
        return Sdf.Union(arc.Grow(0.5f), head);
    }
}
