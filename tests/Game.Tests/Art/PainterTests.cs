/*
 * Checks Surface painting by reading coverage and colour back from small canvases: filled areas,
 * softened edges, blending, erasing and shapes off the canvas. Expected values come from plain
 * geometry, so they do not depend on the painter's own maths.
 */
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Tests.Art;

public class PainterTests
{
    /// <summary>
    /// Rounding by 10 removes (4 - π) × 100, about 86, from 2400. The outline of 10 lies half on
    /// each side of radius 30, so the ring runs from 25 to 35.
    /// </summary>
    public static TheoryData<string, IShape, double> ShapesWithArea => new()
    {
        { "circle", Sdf.Circle(50, 50, 30), Math.PI * 30 * 30 },
        { "square", Sdf.RoundRect(50, 50, 60, 40, 0), 60 * 40 },
        { "rounded", Sdf.RoundRect(50, 50, 60, 40, 10), 60 * 40 - (4 - Math.PI) * 100 },
        { "triangle", Sdf.Polygon(10, 90, 90, 90, 50, 10), 0.5 * 80 * 80 },
        { "capsule", Sdf.Capsule(30, 50, 70, 50, 10), 40 * 20 + Math.PI * 100 },
        { "ring", Sdf.Circle(50, 50, 30).Outline(10), Math.PI * (35 * 35 - 25 * 25) },
    };

    [Theory]
    [MemberData(nameof(ShapesWithArea))]
    public void FilledCoverageMatchesTheShapeArea(string name, IShape shape, double area)
    {
        var s = new Surface(100, 100);
        s.Fill(shape, Color.White);
        var covered = 0.0;
        for (var y = 0; y < 100; y++)
        for (var x = 0; x < 100; x++) covered += s[x, y].A;
        Assert.True(Math.Abs(covered - area) / area < 0.02, $"{name}: covered {covered:0} of {area:0}");
    }

    [Fact]
    public void EdgesAreSmoothedOverAboutOnePixel()
    {
        var s = new Surface(40, 40);
        // The edge falls at x = 30.25, inside pixel 30, so that pixel must be partly covered.
        s.Fill(Sdf.Circle(20, 20, 10.25f), Color.White);
        Assert.Equal(1f, s[20, 20].A, 3);
        Assert.Equal(0f, s[35, 20].A, 3);
        Assert.InRange(s[30, 20].A, 0.1f, 0.9f);
    }

    [Fact]
    public void PaintIsCompositedOver()
    {
        var s = new Surface(2, 1);
        s.Clear(Color.Black);
        // The rectangle reaches well past the canvas, so no soft edge disturbs the result: half
        // white over black gives 0.5, and alpha stays 1.
        s.Fill(Sdf.RoundRect(1, 0.5f, 4, 4, 0), Color.White.WithAlpha(0.5f));
        var p = s.ToImage("t").GetPixel(0, 0);
        Assert.Equal(0.5f, p.r, 2);
        Assert.Equal(1f, p.a, 2);
    }

    [Fact]
    public void EraseCutsHolesThroughEarlierLayers()
    {
        var s = new Surface(20, 20);
        s.Clear(Color.White);
        s.Erase(Sdf.Circle(10, 10, 5));
        Assert.Equal(0f, s[10, 10].A, 3);
        Assert.Equal(1f, s[1, 1].A, 3);
    }

    [Fact]
    public void ShapesOutsideTheSurfaceAreIgnored()
    {
        var s = new Surface(10, 10);
        s.Fill(Sdf.Circle(-50, -50, 5), Color.White);
        // Y grows downwards, so this fills the rows past 5 and leaves the top row empty.
        s.Fill(Sdf.Below(5), Color.White);
        Assert.Equal(0f, s[0, 0].A);
        Assert.Equal(1f, s[9, 9].A, 3);
    }
}
