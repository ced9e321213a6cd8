using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The inside of a tube as a polygon in the glass's own coordinates, traced from the mask sprite row by row,
/// with the areas the sand geometry needs: the part below a level line while the glass is turned about a point.
/// </summary>
public sealed class TubeInterior
{
    private const int RowStep = 2;
    private const float Opaque = 0.5f;

    private readonly Vector2[] _outline;
    private readonly Vector2[] _turned;

    public TubeInterior(IReadOnlyList<Vector2> outline)
    {
        _outline = outline.ToArray();
        _turned = new Vector2[_outline.Length];
        if (_outline.Length < 3) throw new ArgumentException("an interior needs at least three corners", nameof(outline));
    }

    public IReadOnlyList<Vector2> Outline => _outline;

    /// <summary>Traces the opaque part of a mask sprite (its pivot is the origin; y up, world units).</summary>
    public static TubeInterior FromMask(Sprite mask)
    {
        var image = mask.texture;
        float ppu = mask.pixelsPerUnit;
        var origin = new Vector2(mask.pivot.X * image.Width, mask.pivot.Y * image.Height);
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (int row = 0; row < image.Height; row += RowStep)
        {
            if (!Span(image, row, out int first, out int last)) continue;
            float y = (image.Height - row - 0.5f - origin.Y) / ppu;
            left.Add(new Vector2((first - origin.X) / ppu, y));
            right.Add(new Vector2((last + 1 - origin.X) / ppu, y));
        }
        right.Reverse();
        return new TubeInterior(left.Concat(right).ToList());
    }

    /// <summary>Area of the interior below the horizontal line at <paramref name="levelY"/> after turning it by <paramref name="degrees"/> about <paramref name="centre"/>.</summary>
    public float AreaBelow(float levelY, float degrees, Vector2 centre)
    {
        Turn(degrees, centre);
        return AreaBelow(_turned, levelY);
    }

    /// <summary>The lowest point of the turned interior.</summary>
    public float LowestY(float degrees, Vector2 centre)
    {
        Turn(degrees, centre);
        return _turned.Min(point => point.Y);
    }

    public float TotalArea => MathF.Abs(SignedArea(_outline));

    public static Vector2 Turn(Vector2 point, float degrees, Vector2 centre)
    {
        float radians = degrees * MathUtil.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var d = point - centre;
        return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    private void Turn(float degrees, Vector2 centre)
    {
        for (int i = 0; i < _outline.Length; i++) _turned[i] = Turn(_outline[i], degrees, centre);
    }

    /// <summary>Clips the polygon to y ≤ level (one edge of Sutherland–Hodgman) and measures what is left.</summary>
    private static float AreaBelow(Vector2[] polygon, float level)
    {
        float twice = 0f;
        Vector2? first = null, previous = null;
        var a = polygon[^1];
        for (int i = 0; i < polygon.Length; i++)
        {
            var b = polygon[i];
            bool aIn = a.Y <= level, bIn = b.Y <= level;
            if (aIn != bIn) Emit(Cross(a, b, level), ref first, ref previous, ref twice);
            if (bIn) Emit(b, ref first, ref previous, ref twice);
            a = b;
        }
        if (first is { } f && previous is { } p) twice += p.X * f.Y - f.X * p.Y;
        return MathF.Abs(twice) * 0.5f;
    }

    private static void Emit(Vector2 point, ref Vector2? first, ref Vector2? previous, ref float twice)
    {
        if (previous is { } p) twice += p.X * point.Y - point.X * p.Y;
        else first = point;
        previous = point;
    }

    private static Vector2 Cross(Vector2 a, Vector2 b, float level)
    {
        float t = (level - a.Y) / (b.Y - a.Y);
        return new Vector2(a.X + (b.X - a.X) * t, level);
    }

    private static float SignedArea(Vector2[] polygon)
    {
        float twice = 0f;
        var a = polygon[^1];
        foreach (var b in polygon)
        {
            twice += a.X * b.Y - b.X * a.Y;
            a = b;
        }
        return twice * 0.5f;
    }

    private static bool Span(PixelImage image, int row, out int first, out int last)
    {
        first = -1;
        last = -1;
        for (int x = 0; x < image.Width; x++)
        {
            if (image.Pixels[(row * image.Width + x) * 4 + 3] / 255f <= Opaque) continue;
            if (first < 0) first = x;
            last = x;
        }
        return first >= 0;
    }
}
