/*
 * Builds shapes from plain numbers and chains them, so a picture can be written as one expression,
 * such as a box minus a rounded box. The factories turn coordinates into vectors and corner lists,
 * while the extension methods wrap an existing shape in another that asks it for distances.
 * Wrapping leaves the inner shape unchanged, so one shape can serve several results. The order of
 * chained calls matters, since a step works on the result of the one before it.
 */
using System.Numerics;

namespace SandSort.Game.Art.Shapes;

/// <summary>Short constructors for the primitive shapes, in pixel coordinates (y down).</summary>
public static class Sdf
{
    public static IShape Circle(float cx, float cy, float r) => new CircleShape(new Vector2(cx, cy), r);

    public static IShape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(new Vector2(cx, cy), new Vector2(rx, ry));

    /// <summary>A rounded box given by its centre and full size.</summary>
    public static IShape RoundRect(float cx, float cy, float width, float height, float radius) =>
        new RoundedRectShape(new Vector2(cx, cy), new Vector2(width * 0.5f, height * 0.5f), radius);

    /// <summary>A box given by its top-left corner and size, with separate top and bottom corner radii.</summary>
    public static IShape Box(float left, float top, float width, float height, float topRadius, float bottomRadius) =>
        new RoundedRectShape(new Vector2(left + width * 0.5f, top + height * 0.5f), new Vector2(width * 0.5f, height * 0.5f),
            topRadius, topRadius, bottomRadius, bottomRadius);

    public static IShape Capsule(float ax, float ay, float bx, float by, float r) => new CapsuleShape(new Vector2(ax, ay), new Vector2(bx, by), r);

    public static IShape Tapered(float ax, float ay, float bx, float by, float ra, float rb) =>
        new CapsuleShape(new Vector2(ax, ay), new Vector2(bx, by), ra, rb);

    /// <summary>A polygon from a flat list x0, y0, x1, y1, ...</summary>
    public static IShape Polygon(params float[] xy)
    {
        // Integer division drops an unpaired last number, and fewer than six numbers make
        // PolygonShape throw.
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(points);
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up, turned by <paramref name="turn"/> radians.</summary>
    public static IShape Star(float cx, float cy, float outer, float inner, int points, float turn = 0f)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            // With y down, -π/2 points up and a growing angle turns clockwise. Five tips give ten
            // corners 36 degrees apart, even ones on the outer radius and odd ones on the inner.
            var a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new PolygonShape(v);
    }

    /// <summary>A regular polygon with the first corner pointing up.</summary>
    public static IShape Regular(float cx, float cy, float r, int corners, float turn = 0f)
    {
        var v = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            // The full turn is divided by the number of corners, so six lie 60 degrees apart;
            // fewer than three make PolygonShape throw.
            var a = -MathF.PI / 2 + turn + i * 2 * MathF.PI / corners;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new PolygonShape(v);
    }

    /// <summary>
    /// Angles here grow counter-clockwise on screen, the opposite way to turn in Star and Regular.
    /// </summary>
    public static IShape Sector(float cx, float cy, float inner, float outer, float fromAngle, float toAngle) =>
        new RingSectorShape(new Vector2(cx, cy), inner, outer, fromAngle, toAngle);

    /// <summary>
    /// At least one part is needed, because UnionShape starts from the first.
    /// </summary>
    public static IShape Union(params IShape[] parts) => new UnionShape(parts);

    public static IShape SmoothUnion(float blend, params IShape[] parts) => new UnionShape(parts, blend);

    public static IShape Below(float y) => new HalfPlaneShape(y, keepBelow: true);

    public static IShape Above(float y) => new HalfPlaneShape(y, keepBelow: false);

    public static IShape Grow(this IShape shape, float amount) => new OffsetShape(shape, amount);

    public static IShape Outline(this IShape shape, float width) => new OutlineShape(shape, width);

    public static IShape Minus(this IShape shape, IShape cut) => new DifferenceShape(shape, cut);

    public static IShape And(this IShape shape, IShape other) => new IntersectionShape(shape, other);

    /// <summary>
    /// Turns about (px, py) in the coordinates the shape has by now, so moving first and rotating
    /// afterwards swings it around the pivot.
    /// </summary>
    public static IShape Rotated(this IShape shape, float px, float py, float angle) =>
        new TransformedShape(shape, new Vector2(px, py), angle, Vector2.Zero);

    public static IShape Moved(this IShape shape, float dx, float dy) =>
        new TransformedShape(shape, Vector2.Zero, 0f, new Vector2(dx, dy));
}
