/*
 * Lists the pieces in a table of name, size and painter, and turns the rows into recipes for the
 * sprite group. A recipe makes a surface of the listed size, hands it to the painter and wraps the
 * result as a sprite. Painters use fixed pixel coordinates, so a size in the table and the numbers
 * in its painter must change together. Box, Band, Planks, Glow and C come from PlotBackdrop, whose
 * Box takes two opposite corners, not a corner and a size.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;
using static SandSort.Game.Art.Story.PlotBackgrounds.PlotBackdrop;

namespace SandSort.Game.Art.Story.PlotAnimations;

/// <summary>The moving pieces of the animation plots, "PlotAnim/{piece}", centre pivot.</summary>
public static class PlotAnimationSprites
{
    public const string Prefix = "PlotAnim/";

    private static readonly (string name, int width, int height, Action<Surface> paint)[] Pieces =
    [
        ("Hallway", 720, 1280, Hallway),
        ("Door", 320, 600, Door),
        ("Burst", 300, 300, Burst),
        ("Sun", 260, 260, Sun),
        ("Bell", 160, 180, Bell),
        ("Bird", 90, 50, Bird),
        ("Envelope", 420, 280, Envelope),
        ("Flap", 420, 170, Flap),
        ("Seal", 90, 90, Seal),
    ];

    /// <summary>
    /// Must stay below Pieces: static initialisers run in textual order, and Pieces would still be
    /// null here if it came later.
    /// </summary>
    public static SpriteGroup Group { get; } = new("Plot animations", Pieces.Select(Recipe).ToList());

    private static SpriteRecipe Recipe((string name, int width, int height, Action<Surface> paint) piece) => new(Prefix + piece.name, () =>
    {
        var s = new Surface(piece.width, piece.height);
        piece.paint(s);
        return new Sprite(Prefix + piece.name, s.ToImage(Prefix + piece.name), new Vector2(0.5f, 0.5f));
    });

    /// <summary>The landing outside Ann's door: wallpaper, a lamp, the dark doorway the door swings from.</summary>
    private static void Hallway(Surface s)
    {
        // Band and Planks assume a picture 720 wide and 1280 high, which is the size listed for
        // this piece.
        Band(s, 0, 1000, C("#E9C9A8"), C("#F5DEC4"));
        for (var x = 30; x < 720; x += 90) s.Fill(Box(x, 0, x + 30, 1000), C("#FFFFFF").WithAlpha(0.16f));
        Planks(s, 1000, C("#A87A56"));
        s.Fill(Box(180, 300, 540, 1010, 20), C("#FFFFFF"));
        s.Fill(Box(205, 325, 515, 1000, 8), C("#3B2A4F"));
        Glow(s, new Vector2(620, 280), 130, C("#FFE9A8").WithAlpha(0.6f));
        s.Fill(new CircleShape(new Vector2(620, 280), 30), C("#FFF3C4"));
        s.Fill(Box(200, 1040, 520, 1090, 20), C("#7FB8A0"));
    }

    private static void Door(Surface s)
    {
        var panel = Box(6, 6, 314, 594, 12);
        s.Fill(panel, LinearGradient.Horizontal(0, 320, new GradientStops(C("#5FB3A8"), C("#79CDBF"), C("#5FB3A8"))));
        // Centred on the panel's edge, the 6 px band reaches 3 px outwards, to x 3 and 317, and so
        // stays within the 320 px width.
        s.Fill(new OutlineShape(panel, 6), C("#3E8A80"));
        s.Fill(new OutlineShape(Box(50, 50, 270, 270, 10), 8), C("#4E9E94"));
        s.Fill(new OutlineShape(Box(50, 320, 270, 550, 10), 8), C("#4E9E94"));
        s.Fill(new CircleShape(new Vector2(270, 310), 16), C("#F4C542"));
    }

    private static void Burst(Surface s)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            // Alternating radii over 24 corners make 12 tips; the 5 px rim takes them to 150, the
            // very edge of the 300 px surface.
            var r = i % 2 == 0 ? 145f : 100f;
            points.Add(new Vector2(150 + MathF.Cos(a) * r, 150 + MathF.Sin(a) * r));
        }
        var star = new PolygonShape(points.ToArray());
        s.Fill(new OffsetShape(star, 5), C("#D98A1A"));
        s.Fill(star, C("#FFE07A"));
    }

    private static void Sun(Surface s)
    {
        Glow(s, new Vector2(130, 130), 130, C("#FFF3B0").WithAlpha(0.8f));
        s.Fill(new CircleShape(new Vector2(130, 130), 70), new RadialGradient(new Vector2(110, 110), 90, new GradientStops(C("#FFF6C8"), C("#FFC83D"))));
    }

    private static void Bell(Surface s)
    {
        // Blending by 14 melts dome, body and lip into one outline, so the enlarged copy
        // underneath gives a single rim without inner lines.
        var bell = new UnionShape([new EllipseShape(new Vector2(80, 70), new Vector2(50, 52)), Box(30, 70, 130, 140, 10), Box(14, 130, 146, 150, 8)], 14);
        s.Fill(new OffsetShape(bell, 5), C("#B0771E"));
        s.Fill(bell, LinearGradient.Horizontal(20, 140, new GradientStops(C("#E8A93C"), C("#FFE07A"), C("#E8A93C"))));
        s.Fill(new CircleShape(new Vector2(80, 158), 16), C("#B0771E"));
        s.Fill(new CircleShape(new Vector2(80, 14), 12), C("#B0771E"));
    }

    private static void Bird(Surface s)
    {
        // The two arcs overlap near x 45, where the right end of this one at 0.3 rad meets the
        // left end of the other at 2.85 rad.
        s.Fill(new RingSectorShape(new Vector2(25, 40), 16, 22, 0.3f, 2.6f), C("#2E3A59"));
        s.Fill(new RingSectorShape(new Vector2(65, 40), 16, 22, 0.55f, 2.85f), C("#2E3A59"));
    }

    private static void Envelope(Surface s)
    {
        var body = Box(10, 10, 410, 270, 18);
        s.Shadow(body, Palette.Shadow, 10, 0, 6);
        s.Fill(body, C("#FFF6EC"));
        // The triangle's lower corners lie outside the body, so clipping trims the fold to the
        // envelope's rounded corners.
        s.FillClipped(new PolygonShape(new(0, 280), new(210, 130), new(420, 280)), body, C("#F3E2D0"));
        s.Fill(new OutlineShape(body, 4), C("#D9B99A"));
    }

    private static void Flap(Surface s)
    {
        var flap = new PolygonShape(new(14, 8), new(406, 8), new(210, 160));
        s.Fill(flap, C("#F7E8D8"));
        s.Fill(new OutlineShape(flap, 4), C("#D9B99A"));
    }

    private static void Seal(Surface s)
    {
        s.Fill(new CircleShape(new Vector2(45, 45), 38), C("#E8505B"));
        s.Fill(new CircleShape(new Vector2(45, 45), 24), C("#C43B49"));
        s.Fill(new CircleShape(new Vector2(38, 38), 8), Color.White.WithAlpha(0.5f));
    }
}
