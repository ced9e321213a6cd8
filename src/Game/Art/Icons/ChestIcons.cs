/*
 * Paints the chest in two states that share one body, so both icons line up when swapped. Make
 * draws the shadow, then the lid for the requested state, then the body, straps and lock over it.
 * The body must follow the lid because it hides the lid's lower edge and the bottoms of the gems.
 */
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;
using static SandSort.Game.Art.Icons.IconStyle;

namespace SandSort.Game.Art.Icons;

/// <summary>The chapter chest, closed and open (with its gems glowing inside).</summary>
public static class ChestIcons
{
    private static readonly Color Wood = Color.FromHex("#C9773A");
    private static readonly Color WoodDark = Color.FromHex("#8C4A22");
    private static readonly Color Band = Color.FromHex("#FFCB45");

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new("Icon/Chest", () => Make("Icon/Chest", open: false));
        yield return new("Icon/ChestOpen", () => Make("Icon/ChestOpen", open: true));
    }

    private static Sprite Make(string name, bool open)
    {
        var s = new Surface(Size, Size);
        var body = Sdf.Box(14, 62, 100, 52, 4, 10);
        DropShadow(s, body);
        if (open) PaintOpenLid(s); else PaintClosedLid(s);
        Solid(s, body, Wood, WoodDark);
        s.Fill(Sdf.Box(14, 62, 100, 8, 0, 0), WoodDark.WithAlpha(0.35f));
        // The straps are centred 34 px either side of the middle; PaintClosedLid repeats these x
        // values and the 12 px width, so change both together.
        foreach (var x in new[] { 30f, 98f }) Solid(s, Sdf.Box(x - 6, 62, 12, 52, 0, 3), Band, Palette.GoldDark, 2f);
        // Closed, the plate spans y 53 to 79 and bridges the seam at 62. Open, it drops 8 px onto
        // the body, and the keyhole below moves by the same 8.
        var plate = Sdf.RoundRect(Mid, open ? 74 : 66, 22, 26, 5);
        Solid(s, plate, Color.FromHex("#FFE27A"), Palette.GoldDark, 2f);
        s.Fill(Sdf.Union(Sdf.Circle(Mid, open ? 71 : 63, 4), Sdf.RoundRect(Mid, open ? 78 : 70, 4, 9, 2)), Color.FromHex("#7A4A12"));
        // The class name is needed: a bare Make would bind to this class's own method.
        return IconStyle.Make(name, s);
    }

    private static void PaintClosedLid(Surface s)
    {
        // The ellipse is cut to y 20 to 44, leaving only its dome, which blends into the box
        // beneath.
        var lid = Sdf.SmoothUnion(4f, Sdf.Box(14, 40, 100, 26, 0, 2), Sdf.Ellipse(Mid, 42, 50, 24).And(Sdf.Below(20)).And(Sdf.Above(44)));
        Solid(s, lid, Palette.Lighten(Wood, 0.15f), Wood);
        // The strips are taller than the lid and clipped to it, so their ends follow its curve.
        foreach (var x in new[] { 30f, 98f }) s.FillClipped(Sdf.Box(x - 6, 10, 12, 60, 0, 0), lid, Band);
        s.FillClipped(Sdf.Capsule(26, 34, 102, 34, 3), lid, Color.White.WithAlpha(0.35f));
    }

    private static void PaintOpenLid(Surface s)
    {
        var lid = Sdf.Box(20, 10, 88, 38, 18, 4).Rotated(Mid, 48, -0.12f);
        Solid(s, lid, Palette.Lighten(WoodDark, 0.2f), WoodDark);
        s.Fill(Sdf.Ellipse(Mid, 62, 50, 10), Color.FromHex("#4A2610"));
        var glow = Sdf.Ellipse(Mid, 58, 42, 16);
        // A pale shadow serves as the glow and is laid down before the gems so that it shines from
        // behind them.
        s.Shadow(glow, Color.FromHex("#FFF1A0").WithAlpha(0.9f), 14f);
        foreach (var (x, y, r, hex) in new[] { (44f, 56f, 11f, "#4FC3FF"), (66f, 50f, 13f, "#FF6FB5"), (86f, 57f, 10f, "#7CF07A") })
        {
            var gem = Sdf.Regular(x, y, r, 6);
            s.Fill(gem, new RadialGradient(new System.Numerics.Vector2(x - 3, y - 4), r * 1.4f, new GradientStops(Color.White, Color.FromHex(hex))));
            s.Stroke(gem, 1.5f, Palette.Darken(Color.FromHex(hex), 0.6f));
        }
    }
}
