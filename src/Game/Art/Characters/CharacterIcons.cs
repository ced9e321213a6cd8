/*
 * Builds the sprite recipes for the option, make-up look and care task icons. Recipes and
 * CareIcons only name the icons and wrap the drawing in lambdas; the pictures are made when a
 * recipe is run. Each drawing starts from a tinted Card, then either paints make-up straight onto
 * it in card pixels or lets Place compose layers from the figure frame and fit them in. Clothes,
 * hair and faces come from the same painters as the figure, so a change there shows in the icons
 * too.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Output;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// The option icons of the characters ("RoleIcon/…"): each option drawn on a round-cornered card, clothes
/// and hair as they look on her, make-up as a pan, a lipstick or a palette of the look.
/// </summary>
public static class CharacterIcons
{
    public const int Size = 200;
    /// <summary>
    /// Largest side of a fitted picture, which leaves a margin of at least (200 − 168) / 2 = 16
    /// pixels on the card.
    /// </summary>
    private const int Inner = 168;

    /// <summary>
    /// ToList runs the iterators when this class is first initialised, which also builds the
    /// character table but draws no icon of these two methods.
    /// </summary>
    public static SpriteGroup Group { get; } = new("Characters", Recipes().Concat(CareIcons()).Concat(RevealArt.Recipes()).ToList());

    /// <summary>The sprite name of a care task's icon.</summary>
    public static string CareIcon(string task) => "TaskIcon/" + task;

    /// <summary>Icons of the care tasks: her tools and what they leave, on a card.</summary>
    private static IEnumerable<SpriteRecipe> CareIcons()
    {
        // The first character models for all care icons, so her skin and hair colours show in them
        // whichever chapter is played.
        var d = CharacterBook.Get(0);
        (string task, Func<FigureLayer[]> layers, float[] region)[] icons =
        [
            ("WashFace", () => [HeadOnly(d), CarePainter.WaterDrops()], [130, 60, 380, 420]),
            ("WashHair", () => [HairPainter.Back(new PartStyle(HairKinds.Wet, d.Hair, d.Hair))!, HeadOnly(d), HairPainter.Front(new PartStyle(HairKinds.Wet, d.Hair, d.Hair)), CarePainter.WaterDrops()], [110, 40, 420, 560]),
            ("DryHair", () => [HairPainter.Back(new PartStyle(HairKinds.Fluffy, d.Hair, d.Hair))!, HeadOnly(d), HairPainter.Front(new PartStyle(HairKinds.Fluffy, d.Hair, d.Hair)), CarePainter.HairDryer()], [110, 40, 530, 560]),
            ("DoFaceMask", () => [HeadOnly(d), FacePainter.FaceMask(), CarePainter.Spatula()], [160, 80, 400, 360]),
            ("DoFoundation", () => [HeadOnly(d), CarePainter.Sponge()], [160, 80, 320, 360]),
            ("DoShaveLegs", () => [CarePainter.Foam(), CarePainter.Razor()], [200, 1180, 300, 520]),
        ];
        // The region r is left, top, width, height in the figure frame. For shaving, 200, 1180,
        // 300, 520 is just the box around the foam's and the razor's frames; for drying, 110 + 530
        // reaches 640, the right edge of the dryer's frame.
        foreach (var (task, layers, r) in icons)
        {
            var name = CareIcon(task);
            yield return new SpriteRecipe(name, () =>
            {
                var card = Card(Color.FromHex("#8FD3FF"));
                Place(card, layers(), r[0], r[1], r[2], r[3]);
                return new Sprite(name, card.ToImage(name), new Vector2(0.5f, 0.5f), 1f);
            });
        }
    }

    private static IEnumerable<SpriteRecipe> Recipes()
    {
        for (var role = 0; role < CharacterBook.Count; role++)
        {
            var design = CharacterBook.Get(role);
            foreach (var (part, options) in design.Options)
                for (var i = 0; i < options.Length; i++)
                {
                    // The for loop has one i for all its rounds, and the recipe runs later.
                    // Capturing i itself would make each lambda see its final value, 3 for three
                    // options, which is past the end of the array.
                    var (p, index) = (part, i);
                    var name = RoleSkinNames.Icon(role, part, i);
                    yield return new SpriteRecipe(name, () => Make(name, design, p, index));
                }
            // Looks 0 to 2 combine options of three parts, so such a design needs at least three
            // of each.
            if (design.SmudgedStart)
                for (var i = 0; i < 3; i++)
                {
                    var index = i;
                    var name = RoleSkinNames.MakeUpIcon(role, i);
                    yield return new SpriteRecipe(name, () => MakeUpLook(name, design, index));
                }
        }
    }

    private static Sprite Make(string name, CharacterDesign d, RolePartKeys part, int index)
    {
        var style = d.Options[part][index];
        var card = Card(style.Main);
        switch (part)
        {
            case RolePartKeys.Eyeshadow: Pan(card, style.Main); break;
            case RolePartKeys.Blusher: Compact(card, style.Main); break;
            case RolePartKeys.Lipstick: LipstickTube(card, style.Main); break;
            case RolePartKeys.Hair:
                // Layers are listed back to front, with the head between the two hair pictures.
                // Back may return null but Place needs a layer in each slot, so a hair kind
                // offered as an option must have a back picture.
                Place(card, [HairPainter.Back(style)!, HeadOnly(d), HairPainter.Front(style)], 90, 40, 460, 560);
                break;
            case RolePartKeys.Eyebrow:
                // The region equals the frame of FaceOnly, so the patch of skin spans the whole
                // crop around the eyes.
                Place(card, [FaceOnly(d), FacePainter.Eyes(d), FacePainter.Brows(d, style.Kind)], 190, 200, 260, 140);
                break;
            default:
                // Parts not named above show the picture made for the rig, and its own frame
                // serves as the region, so nothing is cropped.
                var layer = CharacterRigBuilder.PartPicture(d, part, style);
                Place(card, [layer], layer.Left, layer.Top, layer.Width, layer.Height);
                break;
        }
        return new Sprite(name, card.ToImage(name), new Vector2(0.5f, 0.5f), 1f);
    }

    /// <summary>
    /// One index picks from three option lists at once: for role 0, look 1 pairs eyeshadow #E9A96B
    /// with blusher #FFB08A and lipstick #F08A6A. The middle swatch is a lighter shade of the same
    /// eyeshadow.
    /// </summary>
    private static Sprite MakeUpLook(string name, CharacterDesign d, int index)
    {
        var card = Card(d.Options[RolePartKeys.Lipstick][index].Main);
        card.Fill(Sdf.RoundRect(100, 100, 150, 110, 22), LinearGradient.Vertical(45, 155, new GradientStops(Color.FromHex("#4A4058"), Color.FromHex("#2E2838"))));
        Swatch(card, 62, 84, d.Options[RolePartKeys.Eyeshadow][index].Main);
        Swatch(card, 100, 84, FigureLayer.Lighten(d.Options[RolePartKeys.Eyeshadow][index].Main, 0.35f));
        Swatch(card, 138, 84, d.Options[RolePartKeys.Blusher][index].Main);
        card.Fill(Sdf.RoundRect(100, 126, 110, 24, 12), d.Options[RolePartKeys.Lipstick][index].Main);
        card.Fill(Sdf.RoundRect(92, 121, 60, 6, 3), Color.White.WithAlpha(0.5f));
        return new Sprite(name, card.ToImage(name), new Vector2(0.5f, 0.5f), 1f);
    }

    private static Surface Card(Color tint)
    {
        var s = new Surface(Size, Size);
        var card = Sdf.RoundRect(Size / 2f, Size / 2f, Size - 8, Size - 8, 34);
        // The tint reaches only 16 % at the bottom edge, so even the black of the eyebrow options
        // gives a light grey card.
        s.Fill(card, LinearGradient.Vertical(0, Size, new GradientStops(Color.White, Color.Lerp(Color.White, tint, 0.16f))));
        s.Stroke(card, 3f, Color.Lerp(Color.FromHex("#E8DDF0"), tint, 0.2f));
        return s;
    }

    /// <summary>Composes layers drawn in the figure frame and fits the region into the card.</summary>
    private static void Place(Surface card, IReadOnlyList<FigureLayer> layers, float left, float top, float width, float height)
    {
        var k = FigureLayer.TexelsPerUnit;
        var canvas = new Surface((int)MathF.Ceiling(width * k), (int)MathF.Ceiling(height * k));
        // Offsets are relative to the region and may be negative: HeadOnly starts at x 90 and the
        // face-washing region at 130, so it is drawn 40 units to the left and only the part inside
        // the region shows.
        foreach (var layer in layers)
            canvas.DrawSurface(layer.Surface, (int)MathF.Round((layer.Left - left) * k), (int)MathF.Round((layer.Top - top) * k));
        // The tighter side decides, which keeps the proportions: a 260 × 140 region is limited by
        // its width and shrinks to about 168 × 90.
        var scale = MathF.Min(Inner / (float)canvas.Width, Inner / (float)canvas.Height);
        // At least one pixel, as a very narrow region could otherwise round down to zero.
        var w = Math.Max(1, (int)(canvas.Width * scale));
        var h = Math.Max(1, (int)(canvas.Height * scale));
        var image = canvas.ToImage("icon part");
        // Pictures are only ever shrunk; one that already fits is used at its own size, and w and
        // h then go unused.
        var fitted = scale < 1f ? ImageScaler.Shrink(image, w, h) : canvas;
        card.DrawSurface(fitted, (Size - fitted.Width) / 2, (Size - fitted.Height) / 2);
    }

    private static FigureLayer HeadOnly(CharacterDesign d)
    {
        var f = new FigureLayer(90, 40, 460, 560);
        f.Fill(f.Capsule(Anatomy.Mid, Anatomy.NeckTop, Anatomy.Mid, 520, 36), d.Skin);
        f.Shaded(BodyPainter.Head(f), d.Skin, 100, 400, 0.14f, 0.93f);
        return f;
    }

    private static FigureLayer FaceOnly(CharacterDesign d)
    {
        var f = new FigureLayer(190, 200, 260, 140);
        f.Fill(f.RoundRect(320, 270, 260, 140, 60), d.Skin);
        return f;
    }

    private static void Pan(Surface s, Color colour)
    {
        s.Fill(Sdf.Circle(100, 100, 66), Color.FromHex("#3A3448"));
        s.Fill(Sdf.Circle(100, 100, 54), RadialGradient(colour));
        s.Fill(Sdf.Ellipse(82, 82, 18, 9), Color.White.WithAlpha(0.45f));
    }

    private static void Compact(Surface s, Color colour)
    {
        s.Fill(Sdf.Circle(100, 104, 64), Color.FromHex("#E7C36A"));
        s.Fill(Sdf.Circle(100, 104, 54), RadialGradient(colour));
        s.Fill(Sdf.Tapered(150, 40, 118, 80, 6, 10), Color.FromHex("#C08A5A"));
        s.Fill(Sdf.Ellipse(112, 86, 16, 12), Color.FromHex("#F6D2C8"));
    }

    private static void LipstickTube(Surface s, Color colour)
    {
        s.Fill(Sdf.RoundRect(100, 140, 56, 64, 8), Color.FromHex("#E6C36A"));
        s.Fill(Sdf.RoundRect(100, 104, 44, 20, 4), Color.FromHex("#F2D88A"));
        s.Fill(Sdf.Polygon(80, 96, 120, 96, 120, 62, 80, 40), colour);
        s.Fill(Sdf.Polygon(86, 90, 94, 90, 94, 56, 86, 48), Color.White.WithAlpha(0.4f));
    }

    private static void Swatch(Surface s, float x, float y, Color colour)
    {
        s.Fill(Sdf.Circle(x, y, 16), colour);
        s.Fill(Sdf.Ellipse(x - 5, y - 6, 6, 3), Color.White.WithAlpha(0.5f));
    }

    /// <summary>
    /// The light centre at (88, 88) lies up and to the left of both pans' middles, (100, 100) and
    /// (100, 104), so they look lit from that side.
    /// </summary>
    private static RadialGradient RadialGradient(Color colour) =>
        new(new Vector2(88, 88), 64, new GradientStops(FigureLayer.Lighten(colour, 0.3f), colour, FigureLayer.Darken(colour, 0.85f)));
}
