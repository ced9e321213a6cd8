using SandSort.Engine;
using SandSort.Game.Art.Shapes;
using static SandSort.Game.Art.Characters.Anatomy;

namespace SandSort.Game.Art.Characters;

/// <summary>Hair in two pictures: what falls behind the head and body, and the crown and fringe in front of the face.</summary>
public static class HairPainter
{
    public static FigureLayer NewBack() => new(90, 50, 460, 820);
    public static FigureLayer NewFront() => new(150, 40, 340, 500);

    /// <summary>The picture behind the head, or null for styles that have none.</summary>
    public static FigureLayer? Back(PartStyle style)
    {
        var f = NewBack();
        IShape? shape = style.Kind switch
        {
            HairKinds.Messy => Sdf.Union(f.Ellipse(Mid, 330, 160, 190), Tufts(f, 450, 150, 9, 40)),
            HairKinds.Greasy => f.Polygon(Mid - 150, 220, Mid + 150, 220, Mid + 150, 560, Mid + 110, 600, Mid - 110, 600, Mid - 150, 560),
            HairKinds.Bob => f.Ellipse(Mid, 320, 158, 130),
            HairKinds.Long or HairKinds.Wet => Sdf.SmoothUnion(20, f.Ellipse(Mid, 260, 150, 150), f.RoundRect(Mid, 520, 290, 560, 120)),
            HairKinds.Fluffy => Sdf.SmoothUnion(30, f.Ellipse(Mid, 270, 175, 165), f.RoundRect(Mid, 500, 340, 520, 160)),
            HairKinds.Ponytail => Sdf.Union(f.Ellipse(Mid, 250, 140, 140), f.Tapered(Mid + 120, 190, Mid + 190, 560, 52, 20)),
            HairKinds.Curly => Curls(f, Mid, 330, 190, 210, 44),
            HairKinds.Wavy => Sdf.Union(f.Ellipse(Mid, 260, 150, 150), Waves(f)),
            HairKinds.Bun => f.Ellipse(Mid, 250, 136, 140),
            HairKinds.Braid => Sdf.Union(f.Ellipse(Mid, 250, 140, 140), Braid(f)),
            HairKinds.Pixie => f.Ellipse(Mid, 240, 136, 136),
            _ => throw new ArgumentException($"unknown hair style '{style.Kind}'"),
        };
        Paint(f, shape, style, top: 90, bottom: 860);
        return f;
    }

    public static FigureLayer Front(PartStyle style)
    {
        var f = NewFront();
        var crown = f.Ellipse(Mid, 215, 138, 118).And(f.Above(265));
        IShape shape = style.Kind switch
        {
            HairKinds.Messy => Sdf.Union(crown, Fringe(f, 6, 60, jagged: true), Tufts(f, 205, 128, 7, 22)),
            HairKinds.Greasy => Sdf.Union(crown, Strands(f, 8, 330)),
            HairKinds.Bob => Sdf.Union(crown, f.RoundRect(Mid, 222, 270, 56, 20), SideLocks(f, 400, 36)),
            HairKinds.Long or HairKinds.Wavy or HairKinds.Fluffy => Sdf.Union(crown, SidePart(f), SideLocks(f, 470, 34)),
            HairKinds.Wet => Sdf.Union(f.Ellipse(Mid, 220, 132, 108).And(f.Above(262)), Strands(f, 6, 420)),
            HairKinds.Ponytail => Sdf.Union(crown.And(f.Above(245)), f.Tapered(Mid + 110, 160, Mid + 150, 120, 30, 24)),
            HairKinds.Bun => Sdf.Union(crown.And(f.Above(240)), f.Circle(Mid, 92, 62)),
            HairKinds.Curly => Sdf.Union(crown, Curls(f, Mid, 175, 140, 70, 34)),
            HairKinds.Braid => Sdf.Union(crown, SidePart(f), Braid(f)),
            HairKinds.Pixie => Sdf.Union(crown, Fringe(f, 5, 48, jagged: false), SideLocks(f, 300, 24)),
            _ => throw new ArgumentException($"unknown hair style '{style.Kind}'"),
        };
        Paint(f, shape, style, top: 60, bottom: 520);
        Shine(f, style);
        return f;
    }

    private static void Paint(FigureLayer f, IShape shape, PartStyle style, float top, float bottom)
    {
        var colour = style.Kind == HairKinds.Wet ? FigureLayer.Darken(style.Main, 0.7f) : style.Main;
        f.Inked(shape, colour, top, bottom, 0.18f, 0.72f);
        f.InnerShade(shape, FigureLayer.Darken(colour, 0.6f).WithAlpha(0.5f), 10);
        Strands(f, shape, colour, top, bottom);
        if (style.Kind == HairKinds.Greasy) f.FillClipped(f.Ellipse(Mid, 200, 120, 60), shape, Color.FromHex("#C9C27A").WithAlpha(0.25f));
    }

    /// <summary>A few darker locks drawn inside the hair for texture.</summary>
    private static void Strands(FigureLayer f, IShape shape, Color colour, float top, float bottom)
    {
        var ink = FigureLayer.Darken(colour, 0.72f).WithAlpha(0.32f);
        for (var i = 0; i < 7; i++)
        {
            var x = Mid - 120 + i * 40;
            var lock_ = f.Tapered(x, top + 70 + (i % 2) * 40, x + (x < Mid ? -22 : 22), MathF.Min(bottom, top + 240 + (i % 3) * 110), 2.5f, 0.8f);
            f.FillClipped(lock_, shape, ink);
        }
    }

    private static void Shine(FigureLayer f, PartStyle style)
    {
        if (style.Kind is HairKinds.Messy or HairKinds.Greasy) return;
        var gloss = FigureLayer.Lighten(style.Accent, 0.35f).WithAlpha(0.55f);
        f.Fill(f.Ellipse(Mid - 40, 138, 52, 12).Minus(f.Ellipse(Mid - 40, 148, 48, 12)), gloss);
        f.Fill(f.Ellipse(Mid + 50, 150, 34, 9).Minus(f.Ellipse(Mid + 50, 158, 30, 9)), gloss);
    }

    private static IShape Fringe(FigureLayer f, int locks, float length, bool jagged)
    {
        var parts = new List<IShape>();
        for (var i = 0; i < locks; i++)
        {
            var x = Mid - 110 + i * (220f / (locks - 1));
            var len = length * (jagged ? 0.7f + 0.5f * ((i * 7) % 3) / 2f : 1f);
            parts.Add(f.Tapered(x, 170, x + (jagged ? (i % 2 == 0 ? 14 : -12) : 10), 200 + len, 34, 6));
        }
        return Sdf.Union(parts.ToArray());
    }

    private static IShape SidePart(FigureLayer f) => Sdf.Union(
        f.Tapered(Mid - 30, 150, Mid - 125, 300, 48, 18),
        f.Tapered(Mid + 20, 150, Mid + 118, 250, 40, 14));

    private static IShape SideLocks(FigureLayer f, float to, float width) => Sdf.Union(
        f.Tapered(Mid - 118, 220, Mid - 128, to, width, width * 0.5f),
        f.Tapered(Mid + 118, 220, Mid + 128, to, width, width * 0.5f));

    private static IShape Strands(FigureLayer f, int count, float to)
    {
        var parts = new List<IShape>();
        for (var i = 0; i < count; i++)
        {
            var x = Mid - 125 + i * (250f / (count - 1));
            if (MathF.Abs(x - Mid) < 60) continue;
            parts.Add(f.Tapered(x, 200, x + (x < Mid ? -8 : 8), to - (i % 3) * 30, 16, 5));
        }
        parts.Add(f.Tapered(Mid - 40, 160, Mid - 70, 250, 24, 6));
        return Sdf.Union(parts.ToArray());
    }

    private static IShape Tufts(FigureLayer f, float y, float spread, int count, float length)
    {
        var parts = new List<IShape>();
        for (var i = 0; i < count; i++)
        {
            var a = MathF.PI * (1.1f + 0.8f * i / (count - 1));
            var x0 = Mid + MathF.Cos(a) * spread;
            var y0 = y + MathF.Sin(a) * spread * 0.6f;
            var bend = i % 2 == 0 ? 1f : -0.6f;
            parts.Add(f.Tapered(x0, y0, x0 + MathF.Cos(a + bend * 0.6f) * length, y0 + MathF.Sin(a + bend * 0.6f) * length, 9, 2));
        }
        return Sdf.Union(parts.ToArray());
    }

    private static IShape Curls(FigureLayer f, float cx, float cy, float rx, float ry, float r)
    {
        var parts = new List<IShape> { f.Ellipse(cx, cy, rx * 0.85f, ry * 0.85f) };
        for (var i = 0; i < 18; i++)
        {
            var a = MathF.Tau * i / 18f;
            parts.Add(f.Circle(cx + MathF.Cos(a) * rx * 0.9f, cy + MathF.Sin(a) * ry * 0.9f, r * (0.85f + 0.3f * (i % 3) / 2f)));
        }
        return Sdf.Union(parts.ToArray());
    }

    private static IShape Waves(FigureLayer f)
    {
        var parts = new List<IShape>();
        foreach (var side in Sides)
            for (var i = 0; i < 9; i++)
                parts.Add(f.Circle(Side(side, 118 + 14 * MathF.Sin(i * 1.3f)), 300 + i * 50, 50 - i * 2));
        parts.Add(f.RoundRect(Mid, 480, 250, 420, 100));
        return Sdf.Union(parts.ToArray());
    }

    private static IShape Braid(FigureLayer f)
    {
        var parts = new List<IShape>();
        for (var i = 0; i < 8; i++)
            parts.Add(f.Ellipse(Mid + 110 + (i % 2 == 0 ? -8 : 8) + i * 4, 380 + i * 48, 30 - i, 30));
        parts.Add(f.Tapered(Mid + 140, 760, Mid + 146, 800, 16, 4));
        return Sdf.Union(parts.ToArray());
    }
}
