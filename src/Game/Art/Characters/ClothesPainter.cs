/*
 * Paints clothing pictures from signed-distance shapes, laid out on the shared body measurements
 * of Anatomy. Top, Bottom, Dress and Shoes start a new layer with fixed bounds, choose an outline
 * by the style's kind, ink and shade it in the main colour, then add trim, mostly in the accent
 * colour. Dress hands swimwear to its own helper, and Top leaves its decoration to Details. The
 * rig builder may call a painter again to recover released pixels and rejects a picture of another
 * byte count, so bounds must not vary between calls and patterns use index arithmetic, not random
 * numbers.
 */
using SandSort.Engine;
using SandSort.Game.Art.Shapes;
using static SandSort.Game.Art.Characters.Anatomy;

namespace SandSort.Game.Art.Characters;

/// <summary>Tops with their sleeves, bottoms, dresses and swimwear, and shoes.</summary>
public static class ClothesPainter
{
    /// <summary>
    /// Builds one silhouette from torso and sleeves, cuts the openings out of it, inks and shades
    /// the result, and lets Details paint the trim last so that it lies on top. An unknown kind
    /// passes the switches here with their default values and fails in Details, so no layer is
    /// returned for it.
    /// </summary>
    public static FigureLayer Top(PartStyle style)
    {
        var f = new FigureLayer(120, 440, 400, 620);
        // Tee and Tank are the known kinds left out: a tee gets short sleeves and a tank none.
        var longSleeves = style.Kind is OutfitKinds.Hoodie or OutfitKinds.Blouse or OutfitKinds.Sweater or OutfitKinds.Blazer or OutfitKinds.Pyjama;
        // The hem sets the torso's lower edge, the end of the shading range and, in Details, how
        // far buttons and stripes run. Tee and Pyjama take the default of 890.
        var hem = style.Kind switch { OutfitKinds.Hoodie or OutfitKinds.Sweater => 930f, OutfitKinds.Tank => 850f, OutfitKinds.Blazer => 940f, _ => 890f };
        // The torso polygon runs shoulder, waist, hem and back up the other side. The capsule
        // rounds the shoulders, and the smooth union blends the two so that no crease shows
        // between them.
        var body = Sdf.SmoothUnion(14,
            f.Polygon(Mid - ShoulderDx - 6, ShoulderY - 14, Mid + ShoulderDx + 6, ShoulderY - 14, Mid + WaistDx + 24, WaistY, Mid + HipDx + 16, hem, Mid - HipDx - 16, hem, Mid - WaistDx - 24, WaistY),
            f.Capsule(Side(-1, ShoulderDx - 26), ShoulderY + 6, Side(1, ShoulderDx - 26), ShoulderY + 6, 40));
        var parts = new List<IShape> { body };
        if (style.Kind != OutfitKinds.Tank)
            foreach (var side in Sides)
                parts.Add(longSleeves
                    ? Sdf.Union(f.Tapered(Side(side, ShoulderDx - 20), ShoulderY + 10, Side(side, ElbowDx + 2), ElbowY, 54, 42), f.Tapered(Side(side, ElbowDx + 2), ElbowY, Side(side, WristDx), WristY - 14, 42, 35))
                    : f.Tapered(Side(side, ShoulderDx - 20), ShoulderY + 10, Side(side, ElbowDx - 10), 640, 56, 46));
        var shape = Sdf.Union(parts.ToArray());
        // The neckline is cut after the sleeves are joined and before inking, so the inking and
        // the inner shade both work on the finished outline. Blouse and blazer get a V down to
        // ShoulderY + 80, a tank a wide scoop, the rest a small round neck.
        var neck = style.Kind switch
        {
            OutfitKinds.Tank => f.Ellipse(Mid, ShoulderY - 10, 70, 60),
            OutfitKinds.Blouse or OutfitKinds.Blazer => f.Polygon(Mid - 52, ShoulderY - 30, Mid + 52, ShoulderY - 30, Mid, ShoulderY + 80),
            _ => f.Ellipse(Mid, ShoulderY - 16, 52, 36),
        };
        shape = shape.Minus(neck);
        // A tank has no sleeves to cover the shoulder ends, so armholes are cut there as well.
        if (style.Kind == OutfitKinds.Tank) shape = shape.Minus(Sdf.Union(f.Ellipse(Mid - ShoulderDx, ShoulderY + 20, 34, 70), f.Ellipse(Mid + ShoulderDx, ShoulderY + 20, 34, 70)));
        f.Inked(shape, style.Main, ShoulderY, hem, 0.12f, 0.8f);
        f.InnerShade(shape, FigureLayer.Darken(style.Main, 0.7f).WithAlpha(0.45f), 9);
        Details(f, style, hem);
        return f;
    }

    /// <summary>
    /// Paints the trim that tells one top from another, over the inked shape from Top. Most
    /// positions are fixed, while the blouse and the sweater repeat their trim down to the hem. A
    /// new kind of top needs a case here, even an empty one, or Top throws.
    /// </summary>
    private static void Details(FigureLayer f, PartStyle style, float hem)
    {
        var accent = style.Accent;
        switch (style.Kind)
        {
            case OutfitKinds.Hoodie:
                f.Fill(f.RoundRect(Mid, 840, 150, 60, 20), FigureLayer.Darken(style.Main, 0.88f));
                f.Fill(f.Capsule(Mid - 22, ShoulderY + 10, Mid - 26, 600, 3), accent);
                f.Fill(f.Capsule(Mid + 22, ShoulderY + 10, Mid + 26, 600, 3), accent);
                f.Soft(f.Ellipse(Mid + 40, 700, 30, 14), Color.FromHex("#8C7B6A").WithAlpha(0.35f), 10);
                break;
            case OutfitKinds.Tee:
                f.Fill(f.Star(Mid, 640, 42, 18, 5), accent);
                break;
            case OutfitKinds.Blouse:
                // The limit keeps the last button clear of the hem: with a hem of 890 the buttons
                // fall at 600, 670, 740 and 810.
                for (var y = 600f; y < hem - 20; y += 70) f.Fill(f.Circle(Mid, y, 6), accent);
                // The collar flap starts at the corner of the V cut in Top and its inner edge
                // follows that cut, so the two must be moved together. The next line mirrors it.
                f.Fill(f.Polygon(Mid - 52, ShoulderY - 30, Mid - 8, ShoulderY + 60, Mid - 70, ShoulderY + 20), FigureLayer.Lighten(style.Main, 0.4f));
                f.Fill(f.Polygon(Mid + 52, ShoulderY - 30, Mid + 8, ShoulderY + 60, Mid + 70, ShoulderY + 20), FigureLayer.Lighten(style.Main, 0.4f));
                break;
            case OutfitKinds.Sweater:
                // With the sweater's hem at 930 this gives seven stripes, from 560 to 920.
                for (var y = 560f; y < hem; y += 60) f.Fill(f.RoundRect(Mid, y, 200, 10, 5), accent.WithAlpha(0.7f));
                break;
            case OutfitKinds.Blazer:
                f.Fill(f.Polygon(Mid - 56, ShoulderY - 26, Mid - 4, 720, Mid - 90, 600), FigureLayer.Darken(style.Main, 0.8f));
                f.Fill(f.Polygon(Mid + 56, ShoulderY - 26, Mid + 4, 720, Mid + 90, 600), FigureLayer.Darken(style.Main, 0.8f));
                f.Fill(f.Circle(Mid, 780, 8), accent);
                f.Fill(f.Circle(Mid, 850, 8), accent);
                break;
            case OutfitKinds.Pyjama:
                // Dots fill rows of four: i % 4 picks the column from Mid - 90 to Mid + 90, i / 4
                // the row at 580, 690 or 800. Ten dots leave the last row with two, so i = 9 lands
                // at Mid - 30, 800.
                for (var i = 0; i < 10; i++) f.Fill(f.Circle(Mid - 90 + (i % 4) * 60, 580 + (i / 4) * 110, 10), accent.WithAlpha(0.8f));
                break;
            case OutfitKinds.Tank:
                f.Fill(f.RoundRect(Mid, 620, 120, 8, 4), accent);
                break;
            default: throw new ArgumentException($"unknown top '{style.Kind}'");
        }
    }

    /// <summary>Half the width a skirt needs at the hips to cover the tops of the legs (leg centre plus its radius there).</summary>
    private const float HipCover = LegDx + 8 + 70 + 6;

    /// <summary>
    /// Picks the outline first, so an unknown kind throws before anything is painted. Shorts,
    /// trousers, jeans and sweatpants share one rounded hip block and differ in the legs joined to
    /// it; a skirt is a single polygon widened to HipCover at the hips so that the legs do not show
    /// beside it.
    /// </summary>
    public static FigureLayer Bottom(PartStyle style)
    {
        var f = new FigureLayer(150, 820, 340, 900);
        var waist = 860f;
        IShape shape = style.Kind switch
        {
            OutfitKinds.Skirt => f.Polygon(Mid - HipDx - 6, waist, Mid + HipDx + 6, waist, Mid + HipCover, HipY, Mid + 170, 1250, Mid - 170, 1250, Mid - HipCover, HipY),
            OutfitKinds.Shorts => Sdf.Union(f.RoundRect(Mid, 915, 256, 140, 40), Legs(f, 1090, 80)),
            OutfitKinds.Trousers => Sdf.Union(f.RoundRect(Mid, 915, 256, 140, 40), Flares(f)),
            OutfitKinds.Jeans or OutfitKinds.Sweatpants => Sdf.Union(f.RoundRect(Mid, 915, 256, 140, 40), Legs(f, AnkleY - 10, 68)),
            _ => throw new ArgumentException($"unknown bottom '{style.Kind}'"),
        };
        f.Inked(shape, style.Main, waist, AnkleY, 0.1f, 0.78f);
        f.InnerShade(shape, FigureLayer.Darken(style.Main, 0.68f).WithAlpha(0.5f), 9);
        // The waistband goes on after the shading, across the top edge of whichever shape was
        // chosen.
        f.Fill(f.RoundRect(Mid, waist + 10, 2 * HipDx + 8, 22, 10), style.Accent);
        if (style.Kind == OutfitKinds.Jeans)
            foreach (var side in Sides) f.Fill(f.Capsule(Side(side, LegDx + 30), 960, Side(side, LegDx + 20), 1600, 2), style.Accent.WithAlpha(0.8f));
        if (style.Kind == OutfitKinds.Sweatpants)
            foreach (var side in Sides)
            {
                f.Fill(f.RoundRect(Side(side, LegDx - 4), 1650, 64, 40, 16), FigureLayer.Darken(style.Main, 0.85f));
                f.Soft(f.Ellipse(Side(side, LegDx + 6), 1320, 22, 14), Color.FromHex("#7A6A5C").WithAlpha(0.3f), 8);
            }
        // The hem band ends on the skirt's own lower corners, Mid - 170 and Mid + 170 at 1250, so
        // a change to the skirt's length or width must be made here too.
        if (style.Kind == OutfitKinds.Skirt) f.Fill(f.Polygon(Mid - 160, 1220, Mid + 160, 1220, Mid + 170, 1250, Mid - 170, 1250), style.Accent);
        return f;
    }

    /// <summary>
    /// Both legs start at 930, inside the hip block, which reaches down to 985, so the union leaves
    /// no gap. The size shrinks from width + 6 to 0.72 of width: 80 for shorts gives 86 down to
    /// 57.6.
    /// </summary>
    private static IShape Legs(FigureLayer f, float to, float width) => Sdf.Union(
        f.Tapered(Side(-1, LegDx + 12), 930, Side(-1, LegDx), to, width + 6, width * 0.72f),
        f.Tapered(Side(1, LegDx + 12), 930, Side(1, LegDx), to, width + 6, width * 0.72f));

    /// <summary>
    /// Straight-sided panels to the ankle, with a gap between them that widens from 20 at the top
    /// to 40 at the bottom.
    /// </summary>
    private static IShape Flares(FigureLayer f) => Sdf.Union(
        f.Polygon(Mid - 10, 930, Mid - 150, 930, Mid - 150, AnkleY, Mid - 20, AnkleY),
        f.Polygon(Mid + 10, 930, Mid + 150, 930, Mid + 150, AnkleY, Mid + 20, AnkleY));

    /// <summary>
    /// Joins a bodice and a skirt at the waist, then adds straps, belt, folds and a pattern for
    /// some kinds. Swimwear leaves early but is painted on the same layer, since it is worn in the
    /// dress slot. A kind not named in the switches gets the sundress length and flare without its
    /// dots.
    /// </summary>
    public static FigureLayer Dress(PartStyle style)
    {
        var f = new FigureLayer(100, 470, 440, 1290);
        if (style.Kind is OutfitKinds.Bikini or OutfitKinds.Swimsuit) return Swimwear(f, style);
        var hem = style.Kind switch { OutfitKinds.Gown => 1740f, OutfitKinds.Cocktail => 1180f, _ => 1290f };
        var flare = style.Kind switch { OutfitKinds.Gown => 210f, OutfitKinds.Cocktail => 150f, _ => 180f };
        var bodice = f.Polygon(Mid - 96, 560, Mid + 96, 560, Mid + WaistDx + 6, WaistY, Mid - WaistDx - 6, WaistY);
        // The skirt begins 4 above the waist so that it overlaps the bodice. The hem takes the
        // larger of flare and HipCover, so it is never narrower than the hips, even for the small
        // cocktail flare of 150.
        var skirt = f.Polygon(Mid - WaistDx - 6, WaistY - 4, Mid + WaistDx + 6, WaistY - 4, Mid + HipCover, HipY, Mid + MathF.Max(flare, HipCover), hem, Mid - MathF.Max(flare, HipCover), hem, Mid - HipCover, HipY);
        var dress = Sdf.SmoothUnion(10, bodice, skirt, f.Ellipse(Mid - 46, 570, 54, 34), f.Ellipse(Mid + 46, 570, 54, 34));
        f.Inked(dress, style.Main, 540, hem, 0.16f, 0.75f);
        f.InnerShade(dress, FigureLayer.Darken(style.Main, 0.65f).WithAlpha(0.45f), 10);
        foreach (var side in Sides) f.Fill(f.Capsule(Side(side, 70), 560, Side(side, 90), ShoulderY - 6, 7), style.Main);
        // The belt is painted after the body and hides the join at the waist.
        f.Fill(f.RoundRect(Mid, WaistY, 2 * WaistDx + 14, 26, 12), style.Accent);
        for (var i = 0; i < 4; i++)
        {
            // Four folds spread evenly at -0.6, -0.2, 0.2 and 0.6 of the flare; for a gown's 210
            // that is 126 and 42 to either side. They start at 0.3 of that distance below the
            // waist and so fan out towards the hem.
            var x = Mid - flare * 0.6f + i * flare * 0.4f;
            f.Fill(f.Tapered(Mid + (x - Mid) * 0.3f, WaistY + 40, x, hem - 30, 3, 8), FigureLayer.Darken(style.Main, 0.86f).WithAlpha(0.6f));
        }
        if (style.Kind == OutfitKinds.Gown)
            for (var i = 0; i < 18; i++) f.Fill(f.Star(Mid - 160 + (i * 53) % 320, 900 + (i * 131) % 780, 9, 3.5f, 4), FigureLayer.Lighten(style.Accent, 0.3f));
        if (style.Kind == OutfitKinds.Sundress)
            for (var i = 0; i < 12; i++) f.Fill(f.Circle(Mid - 140 + (i * 71) % 280, 880 + (i * 97) % 380, 9), style.Accent.WithAlpha(0.85f));
        return f;
    }

    /// <summary>
    /// Paints on the layer Dress has already made and returns that same layer. A bikini is three
    /// separate pieces under a plain union; a swimsuit smooth-joins the cups to one body polygon.
    /// </summary>
    private static FigureLayer Swimwear(FigureLayer f, PartStyle style)
    {
        IShape shape = style.Kind == OutfitKinds.Bikini
            ? Sdf.Union(f.Ellipse(Mid - 44, 612, 46, 36), f.Ellipse(Mid + 44, 612, 46, 36),
                f.Polygon(Mid - HipDx - 4, 870, Mid + HipDx + 4, 870, Mid + 40, 975, Mid - 40, 975))
            : Sdf.SmoothUnion(10, f.Polygon(Mid - 92, 580, Mid + 92, 580, Mid + WaistDx + 6, WaistY, Mid + HipDx + 4, 880, Mid + 40, 975, Mid - 40, 975, Mid - HipDx - 4, 880, Mid - WaistDx - 6, WaistY),
                f.Ellipse(Mid - 44, 600, 50, 34), f.Ellipse(Mid + 44, 600, 50, 34));
        f.Inked(shape, style.Main, 570, 980, 0.16f, 0.78f);
        f.InnerShade(shape, FigureLayer.Darken(style.Main, 0.65f).WithAlpha(0.45f), 8);
        foreach (var side in Sides) f.Fill(f.Capsule(Side(side, 50), 590, Side(side, 86), ShoulderY - 6, 5), style.Main);
        // Five dots, 30 apart and centred on the body, sit on the bikini's lower piece at 890 or
        // on the swimsuit's front at 720.
        for (var i = 0; i < 5; i++) f.Fill(f.Circle(Mid - 60 + i * 30, style.Kind == OutfitKinds.Bikini ? 890 : 720, 6), style.Accent);
        return f;
    }

    /// <summary>
    /// Paints both shoes into one layer, since the pair fills a single slot. The shape is chosen
    /// inside the loop, and an unknown kind throws on the first foot.
    /// </summary>
    public static FigureLayer Shoes(PartStyle style)
    {
        var f = new FigureLayer(150, 1540, 340, 250);
        foreach (var side in Sides)
        {
            var x = Side(side, LegDx - 4);
            // Multiplying by side mirrors the offset, so the toes of the two feet point away from
            // each other.
            var toe = x + side * 26;
            IShape shoe = style.Kind switch
            {
                OutfitKinds.Boots => Sdf.Union(f.RoundRect(x, 1630, 72, 160, 28), f.Ellipse(toe, FootY, 60, 29)),
                OutfitKinds.Heels => Sdf.Union(f.Ellipse(toe, FootY - 4, 54, 22), f.Tapered(x - side * 24, FootY, x - side * 26, FootY + 40, 9, 5)),
                OutfitKinds.Sandals => Sdf.Union(f.RoundRect(toe, FootY + 16, 116, 16, 8), f.Capsule(x - 16, FootY - 10, x + 30 * side, FootY - 4, 6), f.Capsule(x, AnkleY - 6, x, FootY, 5)),
                OutfitKinds.Slippers => Sdf.Union(f.Ellipse(toe, FootY + 2, 66, 32), f.Circle(toe + side * 20, FootY - 18, 21)),
                OutfitKinds.Sneakers => Sdf.Union(f.Ellipse(toe, FootY, 64, 32), f.RoundRect(x, FootY - 26, 66, 46, 16)),
                OutfitKinds.Flats => f.Ellipse(toe, FootY + 2, 58, 23),
                _ => throw new ArgumentException($"unknown shoes '{style.Kind}'"),
            };
            f.Inked(shoe, style.Main, 1600, FootY + 30, 0.2f, 0.7f);
            f.InnerShade(shoe, FigureLayer.Darken(style.Main, 0.6f).WithAlpha(0.5f), 6);
            if (style.Kind == OutfitKinds.Sneakers) f.Fill(f.RoundRect(toe, FootY + 22, 110, 10, 5), style.Accent);
            if (style.Kind is OutfitKinds.Heels or OutfitKinds.Flats) f.Fill(f.Circle(toe + side * 10, FootY - 10, 7), style.Accent);
            if (style.Kind == OutfitKinds.Boots) f.Fill(f.RoundRect(x, 1590, 64, 14, 6), style.Accent);
            if (style.Kind == OutfitKinds.Slippers) f.Fill(f.Circle(toe + side * 18, FootY - 16, 8), style.Accent);
        }
        return f;
    }
}
