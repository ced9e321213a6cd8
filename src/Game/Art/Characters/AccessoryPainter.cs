/*
 * Draws each accessory into a new FigureLayer, choosing the shape by the style's Kind and the
 * colours from its Main and Accent. The methods share no state and can be called in any order.
 * Coordinates are figure positions, partly fixed and partly taken from Anatomy, so the accessories
 * line up only with that body. A kind without a case falls to the default shape instead of
 * failing. Within a method, later fills cover earlier ones, so highlights come last.
 */
using SandSort.Engine;
using SandSort.Game.Art.Shapes;
using static SandSort.Game.Art.Characters.Anatomy;

namespace SandSort.Game.Art.Characters;

/// <summary>Bags in the right hand, necklaces, earrings and a bracelet on the left wrist.</summary>
public static class AccessoryPainter
{
    public static FigureLayer Bag(PartStyle style)
    {
        var f = new FigureLayer(400, 760, 220, 420);
        var x = Side(1, WristDx + 6);
        // The tote and the handbag both have their top edge at 1005 (1080 - 75 and 1060 - 55),
        // just under the handle cut at 1000. Keep that edge when changing a size, or the handle
        // comes loose.
        IShape bag = style.Kind switch
        {
            AccessoryKinds.Clutch => f.RoundRect(x, 1010, 120, 70, 16),
            AccessoryKinds.Tote => f.RoundRect(x, 1080, 150, 150, 18),
            _ => f.RoundRect(x, 1060, 130, 110, 26),
        };
        if (style.Kind != AccessoryKinds.Clutch)
            f.Outline(f.Ellipse(x, 990, 44, 50).And(f.Above(1000)), 9, FigureLayer.Darken(style.Main, 0.7f));
        f.Inked(bag, style.Main, 960, 1160, 0.2f, 0.72f);
        f.InnerShade(bag, FigureLayer.Darken(style.Main, 0.6f).WithAlpha(0.5f), 8);
        // The clasp follows the top edge: 31 below it on a clutch (975) and 35 below it on the
        // others (1005).
        f.Fill(f.Circle(x, style.Kind == AccessoryKinds.Clutch ? 1006 : 1040, 10), style.Accent);
        return f;
    }

    public static FigureLayer Necklace(PartStyle style)
    {
        var f = new FigureLayer(220, 400, 200, 220);
        switch (style.Kind)
        {
            case AccessoryKinds.Pearls:
                for (var i = 0; i <= 12; i++)
                {
                    // Thirteen pearls run from 0.1π to 0.9π, so the string is symmetric and open
                    // at the neck: the first hangs at y 488, and the middle one (i = 6) is lowest
                    // at 528.
                    var a = MathF.PI * (0.1f + 0.8f * i / 12f);
                    var p = (x: Mid + MathF.Cos(a) * 64, y: 470 + MathF.Sin(a) * 58);
                    f.Fill(f.Circle(p.x, p.y, 8), style.Main);
                    f.Fill(f.Circle(p.x - 2, p.y - 3, 3), Color.White.WithAlpha(0.8f));
                }
                break;
            case AccessoryKinds.Choker:
                // The cut-out is smaller and 5 higher, which leaves a band 9 thick at the bottom
                // that vanishes at the top, as if passing behind the neck.
                f.Fill(f.Ellipse(Mid, 445, 44, 18).Minus(f.Ellipse(Mid, 440, 42, 14)), style.Main);
                f.Fill(f.Star(Mid, 462, 10, 4, 4), style.Accent);
                break;
            default:
                f.Outline(f.Ellipse(Mid, 480, 60, 70).And(f.Below(480)), 3.5f, style.Main);
                // Centred 10 below the chain's lowest point (480 + 70 = 550), so the gem covers
                // the chain there.
                f.Fill(f.Regular(Mid, 560, 15), style.Accent);
                f.Fill(f.Circle(Mid - 4, 555, 4), Color.White.WithAlpha(0.8f));
                break;
        }
        return f;
    }

    public static FigureLayer Earrings(PartStyle style)
    {
        var f = new FigureLayer(170, 290, 300, 130);
        foreach (var side in Sides)
        {
            var x = Side(side, 126);
            var y = EyeY + 40;
            switch (style.Kind)
            {
                case AccessoryKinds.Hoops:
                    f.Outline(f.Circle(x, y + 20, 18), 4.5f, style.Main);
                    break;
                case AccessoryKinds.Drops:
                    f.Fill(f.Capsule(x, y, x, y + 22, 2), style.Main);
                    f.Fill(f.Tapered(x, y + 24, x, y + 50, 4, 11), style.Accent);
                    f.Fill(f.Circle(x - 3, y + 44, 3), Color.White.WithAlpha(0.8f));
                    break;
                default:
                    f.Fill(f.Circle(x, y + 2, 8), style.Main);
                    // The highlight's offset is not mirrored with the side, so both ears are lit
                    // from the same direction.
                    f.Fill(f.Circle(x - 2, y, 3), Color.White.WithAlpha(0.85f));
                    break;
            }
        }
        return f;
    }

    public static FigureLayer Bracelet(PartStyle style)
    {
        var f = new FigureLayer(100, 890, 140, 100);
        var x = Side(-1, WristDx - 2);
        var y = WristY - 22;
        switch (style.Kind)
        {
            case AccessoryKinds.Beads:
                // Beads 13 wide stand 9.5 apart and so overlap. The sine runs from 0 to about 3
                // radians, which makes the middle beads sag by up to 3 and brings the ends back
                // level.
                for (var i = 0; i < 6; i++) f.Fill(f.Circle(x - 24 + i * 9.5f, y + MathF.Sin(i * 0.6f) * 3, 6.5f), i % 2 == 0 ? style.Main : style.Accent);
                break;
            case AccessoryKinds.Watch:
                f.Fill(f.RoundRect(x, y, 56, 14, 6), style.Accent);
                // The dial drawn over this leaves a rim 4 wide in the main colour.
                f.Fill(f.Circle(x, y, 14), style.Main);
                f.Fill(f.Circle(x, y, 10), Color.White);
                break;
            default:
                f.Fill(f.RoundRect(x, y, 60, 15, 7), style.Main);
                f.Fill(f.RoundRect(x, y - 3, 50, 4, 2), Color.White.WithAlpha(0.6f));
                break;
        }
        return f;
    }
}
