using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes;

/// <summary>
/// One tube style. Every skin is drawn on the same 168×540 px frame (0.42×1.35 world units at
/// 400 px per unit, pivot at the centre) as three layers: the faint back glass behind the sand, the mask
/// of the interior that clips the sand, and the front glass with its walls, rim and highlights.
/// A skin supplies its interior outline and decorations; the glass itself is painted here.
/// </summary>
public abstract class TubeSkin
{
    public const int Width = 168;
    public const int Height = 540;
    public const float PixelsPerUnit = 400f;
    protected const float CentreX = Width / 2f;

    /// <summary>Space between the full-sand level and the lip, in pixels.</summary>
    protected const float HeadroomPx = 30f;

    private TubeShape? _shape;

    /// <summary>Pixel row of the mouth of the tube; the interior is cut off above it.</summary>
    protected virtual float LipRow => 36f;

    protected virtual float Wall => 6f;

    /// <summary>Colour of the glass edge line.</summary>
    protected abstract Color Edge { get; }

    /// <summary>Colour the glass tints the sand and background with.</summary>
    protected abstract Color Tint { get; }

    /// <summary>The inside of the tube, reaching above <see cref="LipRow"/> (it is cut there).</summary>
    protected abstract IShape Interior { get; }

    public TubeShape Shape => _shape ??= TubeGeometry.Measure(Interior, LipRow, Wall, HeadroomPx);

    /// <summary>Half of the interior width at the mouth, in pixels.</summary>
    protected float LipHalfWidth => TubeGeometry.HalfWidthAt(Interior, LipRow + 0.5f);

    protected IShape OpenInterior => Interior.And(Sdf.Below(LipRow));

    /// <summary>Extra thickness of the glass under the interior, in pixels.</summary>
    protected virtual float BaseThickness => 7f;

    /// <summary>The glass's outside, not yet cut at the mouth: the walls with a thicker base.</summary>
    protected IShape OuterUncut => Sdf.Union(Interior.Grow(Wall), Interior.Moved(0, BaseThickness).Grow(Wall));

    protected IShape Outer => OuterUncut.And(Sdf.Below(LipRow));

    protected IShape Walls => Outer.Minus(Interior);

    public Surface DrawMask()
    {
        var s = new Surface(Width, Height);
        s.Fill(OpenInterior, Color.White);
        return s;
    }

    /// <summary>The back glass: clear, with a faint shade along the inside of the walls, so the background shows through.</summary>
    public Surface DrawBack()
    {
        var s = new Surface(Width, Height);
        s.InnerShade(OpenInterior, Darker(Edge, 0.8f).WithAlpha(0.10f), 8f);
        DecorateBack(s);
        return s;
    }

    public Surface DrawGlass()
    {
        var s = new Surface(Width, Height);
        s.Shadow(Outer, new Color(0.1f, 0.15f, 0.3f, 0.16f), 5f, 0f, 2f);
        s.Erase(Interior.And(Sdf.Below(LipRow + 2)));
        s.FillClipped(Interior, Sdf.Below(LipRow), LinearGradient.Vertical(LipRow, Height,
            new GradientStops(Tint.WithAlpha(0.06f), Tint.WithAlpha(0.0f), Tint.WithAlpha(0.05f))));
        PaintWalls(s);
        PaintHighlights(s);
        DrawRim(s);
        DecorateGlass(s);
        return s;
    }

    /// <summary>A soft warm halo around the glass, shown behind a lifted tube.</summary>
    public Surface DrawGlow()
    {
        var s = new Surface(Width, Height);
        var ring = OuterUncut.Grow(11f).And(Sdf.Below(LipRow - 16)).Minus(OuterUncut.Grow(1f));
        s.Fill(ring, new Color(1f, 0.84f, 0.3f, 0.85f), 6f);
        s.Fill(OuterUncut.Grow(5f).And(Sdf.Below(LipRow - 10)).Minus(OuterUncut.Grow(1f)), new Color(1f, 0.96f, 0.72f, 1f), 1.5f);
        return s;
    }

    /// <summary>A cork that closes a completed tube, sitting in the mouth.</summary>
    public Surface DrawCap()
    {
        var s = new Surface(Width, Height);
        var half = LipHalfWidth + 2f;
        var plug = Sdf.Box(CentreX - half + 4, LipRow - 4, half * 2 - 8, 22, 2f, 6f);
        var top = Sdf.RoundRect(CentreX, LipRow - 12, half * 2 + 10, 22, 8f);
        var cork = Sdf.Union(plug, top);
        s.Shadow(cork, new Color(0.2f, 0.1f, 0f, 0.35f), 3f, 0f, 2f);
        s.Fill(cork, LinearGradient.Horizontal(CentreX - half, CentreX + half, new GradientStops(
            Color.FromHex("#B8844E"), Color.FromHex("#E2B27A"), Color.FromHex("#9A6A3A"))));
        s.Stroke(cork, 1.6f, Color.FromHex("#6E4722"));
        s.Fill(Sdf.Capsule(CentreX - half + 4, LipRow - 18, CentreX + half - 12, LipRow - 18, 2.2f), Color.White.WithAlpha(0.45f));
        return s;
    }

    protected virtual void PaintWalls(Surface s)
    {
        s.Fill(Walls, LinearGradient.Horizontal(CentreX - 75, CentreX + 75, new GradientStops(
            Color.White.WithAlpha(0.85f), Lighter(Tint, 0.5f).WithAlpha(0.45f), Color.White.WithAlpha(0.70f))));
        s.FillClipped(OuterUncut.Outline(2.2f), Sdf.Below(LipRow), Edge.WithAlpha(0.85f));
        s.FillClipped(Interior.Outline(1.4f), Sdf.Below(LipRow), Darker(Edge, 0.85f).WithAlpha(0.35f));
    }

    protected virtual void PaintHighlights(Surface s)
    {
        var shape = Shape;
        var halfPx = shape.InteriorWidth * PixelsPerUnit / 2f;
        var bottomPx = RowOf(shape.InteriorBottomY);
        var left = CentreX - halfPx + 9;
        var clip = Interior.Grow(Wall - 1);
        s.FillClipped(Sdf.Capsule(left, LipRow + 26, left, bottomPx - 44, 5.5f), clip,
            LinearGradient.Vertical(LipRow + 20, bottomPx, new GradientStops(
                Color.White.WithAlpha(0.15f), Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.05f))));
        s.FillClipped(Sdf.Circle(left, LipRow + 12, 3.5f), clip, Color.White.WithAlpha(0.7f));
        var right = CentreX + halfPx - 8;
        s.FillClipped(Sdf.Capsule(right, LipRow + 60, right, bottomPx - 90, 2.2f), clip, Color.White.WithAlpha(0.35f));
    }

    /// <summary>The lip: by default a rounded glass band slightly wider than the walls.</summary>
    protected virtual void DrawRim(Surface s)
    {
        var half = LipHalfWidth + Wall + 5f;
        var rim = Sdf.RoundRect(CentreX, LipRow, half * 2, 13f, 6.5f);
        s.Fill(rim, LinearGradient.Vertical(LipRow - 7, LipRow + 7, new GradientStops(
            Color.White.WithAlpha(0.95f), Lighter(Tint, 0.3f).WithAlpha(0.8f), Color.White.WithAlpha(0.75f))));
        s.Stroke(rim, 2f, Edge.WithAlpha(0.9f));
        s.Fill(Sdf.Capsule(CentreX - half + 8, LipRow - 2.5f, CentreX - half / 3, LipRow - 2.5f, 1.6f), Color.White.WithAlpha(0.9f));
    }

    protected virtual void DecorateBack(Surface s) { }

    protected virtual void DecorateGlass(Surface s) { }

    /// <summary>A straight interior of the given half width whose bottom, at <paramref name="bottomRow"/>, has corners of <paramref name="bottomRadius"/>.</summary>
    protected static IShape Body(float halfWidth, float bottomRow, float bottomRadius) =>
        Sdf.Box(CentreX - halfWidth, -40f, halfWidth * 2f, bottomRow + 40f, 0f, bottomRadius);

    /// <summary>Pixel row of a world height relative to the pivot.</summary>
    protected static float RowOf(float worldY) => Height / 2f - worldY * PixelsPerUnit;

    protected static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    protected static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k) with { a = c.a };
}
