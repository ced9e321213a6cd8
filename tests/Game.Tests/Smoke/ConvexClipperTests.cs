/*
 * Clips a textured square of side 2 against convex bounds and checks the area that is left and the
 * texture points at the cut. Clip fills a buffer given by the caller and returns how many vertices
 * it wrote, so only that first part is read.
 */
using System.Numerics;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class ConvexClipperTests
{
    private static readonly ClipVertex[] Square =
    [
        new(new Vector2(0, 0), new Vector2(0, 0)),
        new(new Vector2(2, 0), new Vector2(1, 0)),
        new(new Vector2(2, 2), new Vector2(1, 1)),
        new(new Vector2(0, 2), new Vector2(0, 1)),
    ];

    public static TheoryData<Vector2[], float> Cases => new()
    {
        { [new(-1, -1), new(3, -1), new(3, 3), new(-1, 3)], 4f }, // bounds around it: all of it
        { [new(-1, 3), new(3, 3), new(3, -1), new(-1, -1)], 4f }, // same, opposite winding
        { [new(1, -1), new(3, -1), new(3, 3), new(1, 3)], 2f }, // right half
        { [new(1, 0), new(2, 1), new(1, 2), new(0, 1)], 2f }, // a diamond inside it
        { [new(5, 5), new(6, 5), new(6, 6), new(5, 6)], 0f }, // apart: nothing
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Clipping_keeps_the_part_inside_the_bounds(Vector2[] bounds, float area)
    {
        Span<ClipVertex> output = stackalloc ClipVertex[ConvexClipper.MaxVertices];
        var n = ConvexClipper.Clip(Square, bounds, output);
        Assert.Equal(area, Area(output[..n]), 4);
    }

    [Fact]
    public void Texture_points_follow_the_cut()
    {
        Span<ClipVertex> output = stackalloc ClipVertex[ConvexClipper.MaxVertices];
        var n = ConvexClipper.Clip(Square, [new(1, -1), new(3, -1), new(3, 3), new(1, 3)], output);
        foreach (var v in output[..n]) Assert.Equal(v.Position / 2, v.Uv); // the square maps 2 units to 1 texture unit
        // The bounds' left side at x = 1 crosses the square's lower edge here. The point is a
        // corner of neither shape, so it proves that new vertices are made.
        Assert.Contains(output[..n].ToArray(), v => v.Position == new Vector2(1, 0));
    }

    /// <summary>
    /// Sums the cross products of neighbouring corners and halves the result: the full square gives
    /// 0 + 4 + 4 + 0 = 8, so 4. The absolute value makes the winding irrelevant, and an empty
    /// polygon gives 0.
    /// </summary>
    private static float Area(ReadOnlySpan<ClipVertex> polygon)
    {
        var a = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i].Position;
            var q = polygon[(i + 1) % polygon.Length].Position;
            a += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(a) * 0.5f;
    }
}
