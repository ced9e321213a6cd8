/*
 * Paints the story's scenes onto a surface handed in by the caller, in coordinates written for a
 * 720×1280 portrait with y growing downwards. Each public method lays its picture from far to
 * near: sky or wall first, then props, then whatever must hide their lower edges. That order is
 * the only depth there is, so moving a fill changes what covers what. The private helpers draw
 * single props around an anchor point and keep no state.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;
using static SandSort.Game.Art.Story.PlotBackgrounds.PlotBackdrop;

namespace SandSort.Game.Art.Story.PlotBackgrounds;

/// <summary>One painting per place of the story, in soft pastel light.</summary>
internal static class PlotPlaces
{
    /// <summary>Ann's little flat above the bakery: a rainy window, curtains, a plant and an unpacked box.</summary>
    public static void Flat(Surface s)
    {
        Band(s, 0, 900, C("#C9B8E8"), C("#E4D6F2"));
        Planks(s, 900, C("#C89B72"));
        var window = new Vector2(360, 420);
        Window(s, window, new Vector2(200, 250), C("#FFFFFF"), C("#7F93B8"), C("#B9C6DE"));
        // The rain is held to 178×228 around the window's centre against the 200×250 given to the
        // window, so a 22 px border stays dry as the frame.
        Rain(s, new RoundedRectShape(window, new Vector2(178, 228), 14), 5);
        Curtain(s, 110, 200, 140, 760, C("#F28DB2"));
        Curtain(s, 520, 610, 140, 760, C("#F28DB2"));
        // Comes after the curtains, which start at row 140, so the rail (126 to 150) hides their
        // top edge.
        s.Fill(Box(90, 126, 630, 150, 10), C("#B07E5A"));
        s.Fill(Box(140, 700, 580, 724, 8), C("#FFFFFF"));
        Plant(s, new Vector2(470, 700), 70, C("#E77B5B"));
        var box = Box(170, 860, 380, 1010, 10);
        s.Shadow(box, Palette.Shadow, 14, 0, 8);
        s.Fill(box, C("#D9A66B"));
        s.Fill(Box(170, 900, 380, 922), C("#F2D39B"));
        Glow(s, new Vector2(620, 260), 160, C("#FFF2B8").WithAlpha(0.45f));
    }

    /// <summary>The Sandglass salon: a big round mirror, shelves of bottles, the hourglass sign.</summary>
    public static void Salon(Surface s)
    {
        Band(s, 0, 920, C("#FFD9C2"), C("#FFE9DA"));
        // Integer division picks the offset: row 920 gives 15, odd, so its tiles start at x 60;
        // row 980 gives 16 and starts at 0. The step must stay equal to the tile size for the rows
        // to alternate.
        for (var y = 920; y < Height; y += 60)
            for (var x = (y / 60) % 2 == 0 ? 0 : 60; x < Width; x += 120)
                s.Fill(Box(x, y, x + 60, y + 60), C("#F3C9D6"));
        s.Fill(Box(-10, 920, Width + 10, 1280), C("#FFFFFF").WithAlpha(0.35f));
        var mirror = new CircleShape(new Vector2(360, 430), 190);
        s.Shadow(mirror, Palette.Shadow, 22, 0, 12);
        s.Fill(mirror, C("#E8B64C"));
        s.Fill(new CircleShape(new Vector2(360, 430), 164), new LinearGradient(new Vector2(220, 290), new Vector2(500, 590), new GradientStops(C("#E9F6FF"), C("#BFD9EE"))));
        s.Fill(new CapsuleShape(new Vector2(270, 350), new Vector2(330, 300), 10), Color.White.WithAlpha(0.7f));
        Hourglass(s, new Vector2(360, 150), 44);
        s.Fill(Box(70, 690, 650, 740, 12), C("#FFFFFF"));
        var colours = new[] { "#FF7EB6", "#3FA7FF", "#FFC83D", "#9B6BFF", "#4CD964", "#FF8A5B" };
        // Nine bottles at a 62 px pitch run from x 110 to 640, inside the shelf's 70 to 650. The
        // modulo makes uneven but repeatable heights (60, 97, 94, 91 and so on), and the six
        // colours wrap, so the seventh bottle is pink again.
        for (var i = 0; i < 9; i++)
        {
            var x = 110 + i * 62;
            var h = 60 + (i * 37) % 40;
            s.Fill(Box(x, 690 - h, x + 34, 690, 10), C(colours[i % colours.Length]));
            s.Fill(Box(x + 10, 690 - h - 16, x + 24, 690 - h, 4), C("#FFFFFF"));
        }
        Plant(s, new Vector2(610, 890), 90, C("#9B6BFF"));
    }

    /// <summary>Port Wren's harbour at midday: painted houses, the lighthouse, boats on a calm sea.</summary>
    public static void Harbour(Surface s)
    {
        Band(s, 0, 720, C("#8FD3FF"), C("#CFEFFF"), C("#FFE7CC"));
        Glow(s, new Vector2(160, 180), 150, C("#FFF6C8").WithAlpha(0.9f));
        s.Fill(new CircleShape(new Vector2(160, 180), 56), C("#FFF3B0"));
        Cloud(s, new Vector2(470, 150), 1f);
        Cloud(s, new Vector2(250, 320), 0.7f);
        // The sea covers the sky's last 80 rows, which puts the horizon at 640. Houses and
        // lighthouse come later, placed at 660, so they stand in front of the waterline.
        Band(s, 640, 900, C("#3FA7E0"), C("#2B7FC4"));
        for (var y = 670; y < 900; y += 46)
            for (var x = (y / 46) % 2 * 60; x < Width; x += 140) s.Fill(new CapsuleShape(new(x, y), new(x + 50, y), 3), Color.White.WithAlpha(0.55f));
        var houses = new[] { ("#FF9AA2", "#C45B6A"), ("#FFD27F", "#C98B2E"), ("#9ED9C8", "#4E9C88"), ("#B9A6FF", "#6D58C8") };
        for (var i = 0; i < houses.Length; i++)
            House(s, 40 + i * 95, 125 + i * 95, 660, 130 + (i % 2) * 40, C(houses[i].Item1), C(houses[i].Item2));
        Lighthouse(s, new Vector2(590, 660), 1f);
        Boat(s, new Vector2(300, 780), C("#FF7A6B"));
        Planks(s, 900, C("#B98A64"));
    }

    /// <summary>The summer festival at dusk: strings of glowing lanterns, bunting and stalls.</summary>
    public static void Festival(Surface s)
    {
        Band(s, 0, 960, C("#24204F"), C("#5B3A8C"), C("#E07AA0"));
        Sparkles(s, 60, 0, 500, C("#FFFFFF"), 3);
        var lanterns = new[] { "#FFC83D", "#FF7EB6", "#FF8A5B", "#8FE3FF" };
        for (var row = 0; row < 3; row++)
        {
            var y = 220 + row * 170;
            for (var i = 0; i <= 12; i++)
            {
                var t = i / 12f;
                // A string is a parabola: 4t(1 - t) is 0 at both ends and 1 in the middle, so it
                // sags 90 px at t = 0.5. The segment below repeats this formula for the next point
                // and must change with it, or the pieces no longer join.
                var p = new Vector2(-20 + t * 760, y + 90 * 4 * t * (1 - t));
                if (i < 12)
                {
                    var q = new Vector2(-20 + (t + 1 / 12f) * 760, y + 90 * 4 * (t + 1 / 12f) * (1 - t - 1 / 12f));
                    s.Fill(new CapsuleShape(p, q, 1.6f), C("#2A1D2E").WithAlpha(0.6f));
                }
                // Only even points carry a lantern, seven to a string. Adding the row shifts the
                // colours, so the first lantern is yellow on row 0 and pink on row 1.
                if (i % 2 == 1) continue;
                var colour = C(lanterns[(i / 2 + row) % lanterns.Length]);
                Glow(s, p + new Vector2(0, 26), 60, colour.WithAlpha(0.45f));
                s.Fill(new EllipseShape(p + new Vector2(0, 26), new Vector2(20, 26)), colour);
                s.Fill(Box(p.X - 8, p.Y + 50, p.X + 8, p.Y + 56, 2), C("#2A1D2E"));
            }
        }
        // Takes lantern colours by index without wrapping, so the array must keep at least four
        // entries. The last stall spans 570 to 720 and ends at the picture's edge.
        for (var i = 0; i < 4; i++) Stall(s, 30 + i * 180, 960, C(lanterns[i]));
        Band(s, 960, Height, C("#3A2C5C"), C("#241B3D"));
    }

    /// <summary>Port Wren High on a bright morning: brick front, clock tower, trees and the gate.</summary>
    public static void School(Surface s)
    {
        Band(s, 0, 800, C("#9ED8FF"), C("#E2F4FF"));
        Cloud(s, new Vector2(180, 150), 0.9f);
        Cloud(s, new Vector2(560, 230), 0.7f);
        s.Fill(Box(90, 380, 630, 860), C("#D9745B"));
        s.Fill(Box(300, 230, 420, 400), C("#C8634C"));
        s.Fill(new PolygonShape(new(285, 232), new(360, 150), new(435, 232)), C("#6D58C8"));
        s.Fill(new CircleShape(new Vector2(360, 305), 38), C("#FFFFFF"));
        s.Fill(new CapsuleShape(new(360, 305), new(360, 280), 4), C("#2A1D2E"));
        s.Fill(new CapsuleShape(new(360, 305), new(378, 312), 4), C("#2A1D2E"));
        // Skips the middle window of the bottom row: it would span rows 690 to 780 and run into
        // the door, which begins at row 720.
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 5; col++)
                if (!(row == 2 && col == 2))
                    s.Fill(Box(120 + col * 100, 430 + row * 130, 180 + col * 100, 520 + row * 130, 8), C("#DFF3FF"));
        s.Fill(Box(310, 720, 410, 860, 40), C("#6D4A3A"));
        Tree(s, new Vector2(60, 760), 1.1f);
        Tree(s, new Vector2(670, 740), 1.2f);
        Band(s, 860, Height, C("#8CD17D"), C("#5FAF5A"));
        s.Fill(new PolygonShape(new(310, 860), new(410, 860), new(560, 1280), new(160, 1280)), C("#E8D9C0"));
    }

    /// <summary>The charity gala: velvet drapes, a glittering chandelier and a polished floor.</summary>
    public static void Gala(Surface s)
    {
        Band(s, 0, 940, C("#5A1E3C"), C("#8E2F55"));
        for (var x = 40; x < Width; x += 120) s.Fill(Box(x, 0, x + 50, 940), C("#FFFFFF").WithAlpha(0.05f));
        Glow(s, new Vector2(360, 230), 260, C("#FFE3A0").WithAlpha(0.5f));
        for (var i = 0; i < 9; i++)
        {
            // Angles from 0 to π in eight steps place nine lamps on the lower half of an ellipse:
            // (190, 200) at the left, (360, 270) in the middle, (530, 200) at the right.
            var a = MathF.PI * i / 8f;
            var p = new Vector2(360 - MathF.Cos(a) * 170, 200 + MathF.Sin(a) * 70);
            s.Fill(new CapsuleShape(new(360, 120), p, 2), C("#F4C542"));
            s.Fill(new CircleShape(p, 14), C("#FFF6D8"));
            Glow(s, p, 40, C("#FFE9A8").WithAlpha(0.6f));
        }
        s.Fill(new CircleShape(new Vector2(360, 120), 20), C("#F4C542"));
        Curtain(s, -20, 170, 0, 980, C("#C7324F"));
        Curtain(s, 550, 740, 0, 980, C("#C7324F"));
        s.Fill(new EllipseShape(new Vector2(95, 0), new Vector2(160, 60)), C("#A82440"));
        s.Fill(new EllipseShape(new Vector2(625, 0), new Vector2(160, 60)), C("#A82440"));
        Sparkles(s, 50, 60, 900, C("#FFE9A8"), 9);
        // Must follow the drapes, which hang to 980: the floor from 940 cuts them off in a
        // straight line.
        Band(s, 940, Height, C("#C99A5A"), C("#7A5533"));
        s.Fill(new EllipseShape(new Vector2(360, 1000), new Vector2(300, 40)), Color.White.WithAlpha(0.18f));
    }

    /// <summary>The lighthouse garden set for a wedding: a flower arch, hedges and falling petals.</summary>
    public static void Garden(Surface s)
    {
        Band(s, 0, 820, C("#BDE8FF"), C("#FFE3EE"));
        Lighthouse(s, new Vector2(600, 700), 0.7f);
        Band(s, 700, Height, C("#9AD98A"), C("#5FAF5A"));
        for (var x = -40; x < Width + 40; x += 110) s.Fill(new CircleShape(new Vector2(x, 740), 70), C("#6DBF62"));
        // The radii give the posts their places: 360 - 262 = 98 and 360 - 220 = 140 for the left
        // one, 580 and 622 for the right. If the radii change, both boxes must move with them.
        var arch = new RingSectorShape(new Vector2(360, 620), 220, 262, 0f, MathF.PI);
        s.Fill(arch, C("#FFFFFF"));
        s.Fill(Box(98, 620, 140, 980), C("#FFFFFF"));
        s.Fill(Box(580, 620, 622, 980), C("#FFFFFF"));
        var flowers = new[] { "#FF8FB8", "#FFC83D", "#FFFFFF", "#B58BE8" };
        for (var i = 0; i <= 16; i++)
        {
            // Seventeen flowers go from the right end over the top to the left; the sine is
            // subtracted because y grows downwards. The radius 241 is the middle of the arch's 220
            // and 262.
            var a = MathF.PI * i / 16f;
            var p = new Vector2(360 + MathF.Cos(a) * 241, 620 - MathF.Sin(a) * 241);
            s.Fill(new CircleShape(p, 22), C(flowers[i % flowers.Length]));
            s.Fill(new CircleShape(p, 8), C("#FFE07A"));
        }
        s.Fill(new PolygonShape(new(300, 980), new(420, 980), new(470, 1280), new(250, 1280)), C("#FFF2F6"));
        Sparkles(s, 45, 80, 1100, C("#FF9EC4"), 11);
    }

    /// <summary>
    /// Draws about the centre c, where the two triangles touch. The plates are 2 × size wide and
    /// reach 1.2 × size above and below, so about 53 px each way for a size of 44.
    /// </summary>
    private static void Hourglass(Surface s, Vector2 c, float size)
    {
        s.Fill(Box(c.X - size, c.Y - size * 1.2f, c.X + size, c.Y - size * 1.05f, 4), C("#B07E5A"));
        s.Fill(Box(c.X - size, c.Y + size * 1.05f, c.X + size, c.Y + size * 1.2f, 4), C("#B07E5A"));
        s.Fill(new PolygonShape(new(c.X - size * 0.8f, c.Y - size), new(c.X + size * 0.8f, c.Y - size), new(c.X, c.Y)), C("#FFFFFF").WithAlpha(0.8f));
        s.Fill(new PolygonShape(new(c.X - size * 0.8f, c.Y + size), new(c.X + size * 0.8f, c.Y + size), new(c.X, c.Y)), C("#FFC83D"));
    }

    /// <summary>
    /// Offsets and radii are multiplied by k, but the union's 10 is not. Filling one union once
    /// keeps the 92% white even, where separate discs would show brighter overlaps.
    /// </summary>
    private static void Cloud(Surface s, Vector2 c, float k) =>
        s.Fill(new UnionShape([
            new CircleShape(c, 46 * k), new CircleShape(c + new Vector2(-52, 14) * k, 34 * k),
            new CircleShape(c + new Vector2(54, 12) * k, 38 * k), new RoundedRectShape(c + new Vector2(0, 24) * k, new Vector2(90, 22) * k, 22 * k),
        ], 10), Color.White.WithAlpha(0.92f));

    /// <summary>
    /// The foot is the middle of the base, and k scales every measure: the tower rises 420k while
    /// narrowing from 100k to 60k, and the roof's tip ends at 530k.
    /// </summary>
    private static void Lighthouse(Surface s, Vector2 foot, float k)
    {
        var top = foot.Y - 420 * k;
        var tower = new PolygonShape(new(foot.X - 50 * k, foot.Y), new(foot.X + 50 * k, foot.Y), new(foot.X + 30 * k, top), new(foot.X - 30 * k, top));
        s.Fill(tower, C("#FFFFFF"));
        for (var i = 0; i < 3; i++)
        {
            // The stripes' lower edges lie 70k, 190k and 310k above the foot. The boxes are wider
            // than the tower and clipped to it, so they follow its slanting sides.
            var y = foot.Y - (70 + i * 120) * k;
            s.FillClipped(Box(foot.X - 60 * k, y - 45 * k, foot.X + 60 * k, y), tower, C("#E8505B"));
        }
        s.Fill(Box(foot.X - 34 * k, top - 60 * k, foot.X + 34 * k, top, 6 * k), C("#FFE07A"));
        s.Fill(new PolygonShape(new(foot.X - 44 * k, top - 58 * k), new(foot.X, top - 110 * k), new(foot.X + 44 * k, top - 58 * k)), C("#C45B6A"));
        Glow(s, new Vector2(foot.X, top - 30 * k), 90 * k, C("#FFF3B0").WithAlpha(0.6f));
    }

    private static void Boat(Surface s, Vector2 c, Color hull)
    {
        s.Fill(new PolygonShape(new(c.X - 70, c.Y), new(c.X + 70, c.Y), new(c.X + 50, c.Y + 34), new(c.X - 50, c.Y + 34)), hull);
        s.Fill(new CapsuleShape(new(c.X, c.Y), new(c.X, c.Y - 110), 3), C("#6D4A3A"));
        s.Fill(new PolygonShape(new(c.X + 4, c.Y - 104), new(c.X + 4, c.Y - 12), new(c.X + 66, c.Y - 14)), C("#FFFFFF"));
    }

    private static void Stall(Surface s, float x, float bottom, Color awning)
    {
        s.Fill(Box(x, bottom - 170, x + 150, bottom), C("#3B2A5C"));
        // Five scallops 30 px wide fill the 150 px stall exactly; even ones take the awning
        // colour, so both ends match.
        for (var i = 0; i < 5; i++)
            s.Fill(new EllipseShape(new Vector2(x + 15 + i * 30, bottom - 170), new Vector2(15, 22)), i % 2 == 0 ? awning : C("#FFFFFF"));
        Glow(s, new Vector2(x + 75, bottom - 90), 70, awning.WithAlpha(0.35f));
    }

    /// <summary>
    /// The foot is the middle of the trunk's base. The crown's lowest part is 80k above it and the
    /// trunk ends at 130k, so the crown, painted second, covers the trunk's top and leaves no gap.
    /// </summary>
    private static void Tree(Surface s, Vector2 foot, float k)
    {
        s.Fill(Box(foot.X - 14 * k, foot.Y - 130 * k, foot.X + 14 * k, foot.Y), C("#8A5A3C"));
        s.Fill(new UnionShape([
            new CircleShape(foot + new Vector2(0, -200) * k, 90 * k), new CircleShape(foot + new Vector2(-60, -150) * k, 70 * k),
            new CircleShape(foot + new Vector2(60, -150) * k, 70 * k),
        ], 16), C("#5DBB6A"));
    }
}
