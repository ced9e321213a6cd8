/*
 * Draws the passing leftovers and the tools of the care tasks, each method returning a new layer
 * of its own. Positions are in the shared figure frame, so a layer lines up with the body when
 * placed by its own left and top. Leg hair, stubble and foam share one shin frame and so cover the
 * same area, while the water drops use the front hair's frame. The scatter comes from modular
 * arithmetic, not a random source, so marks land in the same places at each drawing.
 */
using SandSort.Engine;
using static SandSort.Game.Art.Characters.Anatomy;

namespace SandSort.Game.Art.Characters;

/// <summary>What the care tasks take away (leg hair, stubble) or bring for a while (shaving foam, water drops), and the tools they use.</summary>
public static class CarePainter
{
    /// <summary>
    /// Spans x 200 to 440 and y 1200 to 1700, which holds the marks of both legs down to the
    /// lowest, a stubble dot at y 1653.
    /// </summary>
    private static FigureLayer NewShins() => new(200, 1200, 240, 500);

    public static FigureLayer LegHair(Color hair)
    {
        var f = NewShins();
        var colour = FigureLayer.Darken(hair, 0.6f).WithAlpha(0.75f);
        foreach (var side in Sides)
            for (var i = 0; i < 22; i++)
            {
                // As 37 and 40 share no factor, the 22 strands get different offsets within −16 to
                // 15.2: i = 0 gives −16, 1 gives 13.6, 2 gives 11.2. That stays inside the shin,
                // whose half-width narrows to 26 at the ankle.
                var x = Side(side, LegDx - 2) + ((i * 37) % 40 - 20) * 0.8f;
                var y = 1280 + i * 17;
                f.Fill(f.Tapered(x, y, x + side * 6, y - 14, 1.6f, 0.6f), colour);
            }
        return f;
    }

    public static FigureLayer Stubble(Color hair)
    {
        // Scattered like the leg hair but with steps of 53 round 44, which keeps the 34 dots of a
        // leg between −16.5 and 15.75 from its centre line.
        var f = NewShins();
        var colour = FigureLayer.Darken(hair, 0.55f).WithAlpha(0.6f);
        foreach (var side in Sides)
            for (var i = 0; i < 34; i++)
                f.Fill(f.Circle(Side(side, LegDx - 2) + ((i * 53) % 44 - 22) * 0.75f, 1290 + i * 11, 1.8f), colour);
        return f;
    }

    public static FigureLayer Foam()
    {
        var f = NewShins();
        foreach (var side in Sides)
            for (var i = 0; i < 12; i++)
            {
                // Offsets cycle through −14, 0, 14 and radii through 22, 20, 18, 16, so the pair
                // repeats only after 12 blobs, the number drawn on a leg.
                var c = f.Circle(Side(side, LegDx - 2) + (i % 3 - 1) * 14, 1290 + i * 30, 22 - (i % 4) * 2);
                f.Fill(c, Color.White.WithAlpha(0.95f));
                f.InnerShade(c, Color.FromHex("#CFE3F2").WithAlpha(0.8f), 6);
            }
        return f;
    }

    public static FigureLayer WaterDrops()
    {
        var f = HairPainter.NewFront();
        float[][] drops = [[-150, 300], [150, 280], [-120, 430], [135, 470], [-60, 120], [90, 110]];
        foreach (var d in drops)
        {
            // A radius of 2 above and 10 below makes a drop with its point up; d holds the offset
            // from the middle, then y.
            var shape = f.Tapered(Mid + d[0], d[1] - 14, Mid + d[0], d[1] + 8, 2, 10);
            f.Fill(shape, Color.FromHex("#7CC8FF").WithAlpha(0.9f));
            f.Fill(f.Circle(Mid + d[0] - 3, d[1] + 2, 3), Color.White.WithAlpha(0.85f));
        }
        return f;
    }

    // ---- tools, drawn at the spot they work on; the animations move them ----

    public static FigureLayer Brush(Color tip)
    {
        var f = new FigureLayer(360, 240, 180, 190);
        f.Fill(f.Tapered(520, 410, 404, 294, 8, 6), Color.FromHex("#2E2E3A"));
        f.Fill(f.Capsule(404, 294, 396, 286, 8), Color.FromHex("#D9D9E0"));
        // The bristles end at (384, 270), just above the eye centred at (372, 292), so moving them
        // shifts where the brush seems to touch.
        f.Fill(f.Tapered(394, 284, 384, 270, 8, 3), tip);
        return f;
    }

    public static FigureLayer Lipstick(Color colour)
    {
        var f = new FigureLayer(320, 360, 140, 130);
        f.Fill(f.Capsule(430, 470, 368, 412, 17), Color.FromHex("#E6C36A"));
        f.Fill(f.Tapered(360, 404, 342, 388, 12, 8), colour);
        return f;
    }

    public static FigureLayer BlushBrush()
    {
        var f = new FigureLayer(360, 300, 200, 220);
        f.Fill(f.Tapered(530, 500, 430, 390, 9, 7), Color.FromHex("#C08A5A"));
        f.Fill(f.Ellipse(414, 372, 30, 24), Color.FromHex("#F6D2C8"));
        return f;
    }

    public static FigureLayer Sponge()
    {
        var f = new FigureLayer(340, 300, 140, 120);
        var sponge = f.Tapered(380, 360, 420, 340, 26, 18);
        f.Fill(sponge, Color.FromHex("#F4B8A8"));
        f.InnerShade(sponge, Color.FromHex("#D98C7A").WithAlpha(0.6f), 6);
        return f;
    }

    public static FigureLayer Spatula()
    {
        var f = new FigureLayer(380, 200, 180, 200);
        f.Fill(f.Tapered(540, 380, 440, 280, 6, 6), Color.FromHex("#BFE9D2"));
        f.Fill(f.Ellipse(430, 266, 24, 16), Color.FromHex("#A8E6C1"));
        return f;
    }

    public static FigureLayer Razor()
    {
        var f = new FigureLayer(300, 1180, 200, 200);
        f.Fill(f.Tapered(470, 1340, 400, 1240, 8, 7), Color.FromHex("#FF8FB8"));
        f.Fill(f.RoundRect(392, 1228, 54, 18, 6), Color.FromHex("#E2E6F0"));
        return f;
    }

    public static FigureLayer HairDryer()
    {
        var f = new FigureLayer(420, 60, 220, 260);
        f.Fill(f.RoundRect(530, 150, 150, 70, 32), Color.FromHex("#9B8CFF"));
        f.Fill(f.RoundRect(470, 150, 26, 84, 10), Color.FromHex("#7A6BE0"));
        f.Fill(f.Tapered(560, 180, 590, 290, 20, 16), Color.FromHex("#9B8CFF"));
        for (var i = 0; i < 3; i++) f.Fill(f.Capsule(440 - i * 8, 120 + i * 30, 420 - i * 8, 118 + i * 30, 3), Color.White.WithAlpha(0.8f));
        return f;
    }
}
