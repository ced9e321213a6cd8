using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Drawing;

/// <summary>
/// Anti-aliased drawing of shapes on a <see cref="Surface"/>. Every operation turns the shape's signed
/// distance into a coverage per pixel and composites the paint over what is there. Shapes, paints, widths
/// and blurs are in the surface's drawing units; edges are one pixel wide whatever its scale.
/// </summary>
public static class Painter
{
    private const int ParallelArea = 16_000;

    public static void Fill(this Surface s, IShape shape, Color colour, float edge = 1f) => s.Fill(shape, new SolidPaint(colour), edge);

    public static void Fill(this Surface s, IShape shape, IPaint paint, float edge = 1f)
    {
        var width = edge * s.Texel;
        s.Cover(shape.Bounds.Inflate(width), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) => Smooth.Coverage(shape.Distance(p), width), paint);
    }

    /// <summary>Fills the part of <paramref name="shape"/> inside <paramref name="clip"/>.</summary>
    public static void FillClipped(this Surface s, IShape shape, IShape clip, IPaint paint, float edge = 1f)
    {
        var width = edge * s.Texel;
        s.Cover(shape.Bounds.Intersect(clip.Bounds).Inflate(width),
            [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) => Smooth.Coverage(MathF.Max(shape.Distance(p), clip.Distance(p)), width), paint);
    }

    public static void FillClipped(this Surface s, IShape shape, IShape clip, Color colour, float edge = 1f) =>
        s.FillClipped(shape, clip, new SolidPaint(colour), edge);

    public static void Stroke(this Surface s, IShape shape, float width, Color colour) => s.Fill(shape.Outline(width), colour);

    public static void Stroke(this Surface s, IShape shape, float width, IPaint paint) => s.Fill(shape.Outline(width), paint);

    /// <summary>A blurred copy of the shape, moved by (<paramref name="dx"/>, <paramref name="dy"/>): drop shadows and glows.</summary>
    public static void Shadow(this Surface s, IShape shape, Color colour, float blur, float dx = 0f, float dy = 0f)
    {
        var offset = new Vector2(dx, dy);
        var paint = new SolidPaint(colour);
        s.Cover(shape.Bounds.Inflate(blur).Offset(dx, dy),
            [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) => 1f - Smooth.Step(-blur, blur, shape.Distance(p - offset)), paint);
    }

    /// <summary>Shading inside the shape that is strongest at its edge and fades over <paramref name="width"/> pixels inwards.</summary>
    public static void InnerShade(this Surface s, IShape shape, Color colour, float width)
    {
        var paint = new SolidPaint(colour);
        var texel = s.Texel;
        s.Cover(shape.Bounds, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) =>
        {
            var d = shape.Distance(p);
            return Smooth.Coverage(d, texel) * (1f - Smooth.Step(-width, 0f, d));
        }, paint);
    }

    /// <summary>Erases the surface inside the shape (used to cut holes through earlier layers).</summary>
    public static void Erase(this Surface s, IShape shape, float edge = 1f)
    {
        var width = edge * s.Texel;
        var (x0, y0, x1, y1) = Clip(s, shape.Bounds.Inflate(width));
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var c = Smooth.Coverage(shape.Distance(new Vector2((x + 0.5f) * s.Texel, (y + 0.5f) * s.Texel)), width);
            if (c > 0f) s.Attenuate(x, y, 1f - c);
        }
    }

    /// <summary>
    /// Core loop: composites <paramref name="paint"/> weighted by <paramref name="coverage"/> over every pixel of
    /// <paramref name="area"/> (in drawing units; both are asked at each pixel centre in drawing units, with
    /// the pixel row). Large areas are split over rows in parallel.
    /// </summary>
    public static void Cover(this Surface s, Bounds area, Func<Vector2, int, float> coverage, IPaint paint)
    {
        var (x0, y0, x1, y1) = Clip(s, area);
        if (x0 >= x1 || y0 >= y1) return;
        if ((long)(x1 - x0) * (y1 - y0) >= ParallelArea) Parallel.For(y0, y1, y => CoverRow(s, y, x0, x1, coverage, paint));
        else for (var y = y0; y < y1; y++) CoverRow(s, y, x0, x1, coverage, paint);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CoverRow(Surface s, int y, int x0, int x1, Func<Vector2, int, float> coverage, IPaint paint)
    {
        var solid = paint as SolidPaint;
        var texel = s.Texel;
        var py = (y + 0.5f) * texel;
        for (var x = x0; x < x1; x++)
        {
            var p = new Vector2((x + 0.5f) * texel, py);
            var c = coverage(p, y);
            if (c <= 0f) continue;
            s.Blend(x, y, solid is null ? paint.At(p) : solid.Colour, c > 1f ? 1f : c);
        }
    }

    /// <summary>The pixels an area in drawing units covers, within the surface.</summary>
    private static (int x0, int y0, int x1, int y1) Clip(Surface s, Bounds area)
    {
        var k = s.Scale;
        var b = new Bounds(area.MinX * k, area.MinY * k, area.MaxX * k, area.MaxY * k);
        static int Floor(float v, int limit) => (int)MathF.Floor(Math.Clamp(v, -1f, limit + 1f));
        static int Ceiling(float v, int limit) => (int)MathF.Ceiling(Math.Clamp(v, -1f, limit + 1f));
        return (Math.Max(0, Floor(b.MinX, s.Width)), Math.Max(0, Floor(b.MinY, s.Height)),
            Math.Min(s.Width, Ceiling(b.MaxX, s.Width) + 1), Math.Min(s.Height, Ceiling(b.MaxY, s.Height) + 1));
    }
}
