/*
 * Registers recipes that draw the shop's pictures under names starting with "Shop/". The skin and
 * background recipes work from other art reached through ArtKit.Borrow, while the card, frame and
 * rays are painted from shapes on a fresh surface. SkinName and ThemeName build the names used
 * both for registering and for the finished sprite, so a lookup should go through them too. Card
 * and Frame repeat one outline, so the ring fits the card only while both use the same numbers.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Backgrounds;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Output;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Tubes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Shop;

/// <summary>
/// The pictures of the shop's cards: "Shop/Skin{n}", a tube of that skin holding four layers of sand as the
/// board draws it; "Shop/BG{n}", a rounded thumbnail of that background with a white rim; "Shop/Card", the
/// card behind an item; "Shop/Frame", the golden ring around the item in use;
/// "Shop/Rays", the turning burst of light behind a level reward.
/// </summary>
public static class ShopCardSprites
{
    public const int ThumbWidth = 180;
    public const int ThumbHeight = 390;
    public const int CardWidth = 236;
    public const int CardHeight = 560;
    private const float ThumbRadius = 22f;
    private const float CardRadius = 34f;

    /// <summary>The sand shown in each skin's tube, bottom first: a different cheerful mix per skin.</summary>
    private static readonly int[][] SandLayers =
        [[0, 3, 1, 2], [4, 2, 5, 0], [1, 6, 3, 4], [2, 0, 7, 5], [5, 1, 4, 6], [3, 7, 2, 1], [6, 4, 0, 3], [7, 5, 6, 2]];

    public static string SkinName(int skin) => "Shop/" + TubeSkins.Prefix + skin;

    public static string ThemeName(int background) => "Shop/" + BackgroundThemes.All[background].Name;

    public static SpriteGroup Group { get; } = new("Shop",
        Enumerable.Range(0, TubeSkins.All.Count).Select(SkinRecipe)
            .Concat(Enumerable.Range(0, BackgroundThemes.All.Count).Select(ThemeRecipe))
            .Append(new SpriteRecipe("Shop/Card", Card))
            .Append(new SpriteRecipe("Shop/Frame", Frame))
            .Append(new SpriteRecipe("Shop/Rays", Rays))
            .ToList());

    private static SpriteRecipe SkinRecipe(int skin) => new(SkinName(skin), () =>
    {
        var name = SkinName(skin);
        // Skins beyond the listed mixes start over: with eight mixes, skin 9 takes the one at
        // index 1.
        var tube = TubePreview.Compose(skin, SandLayers[skin % SandLayers.Length], 4, ArtKit.Borrow);
        return new Sprite(name, tube.ToImage(name), new Vector2(0.5f, 0.5f), TubeSkin.PixelsPerUnit);
    });

    private static SpriteRecipe ThemeRecipe(int background) => new(ThemeName(background), () =>
    {
        var name = ThemeName(background);
        var picture = ArtKit.Borrow(BackgroundThemes.All[background].Name).texture; // the full picture is not kept for its thumbnail
        var thumb = ImageScaler.Shrink(picture, ThumbWidth, ThumbHeight);
        var inside = Sdf.RoundRect(ThumbWidth / 2f, ThumbHeight / 2f, ThumbWidth - 4, ThumbHeight - 4, ThumbRadius);
        // Removes what lies outside the rounded area; the box overshoots the picture by 20 px on
        // each side, so its own edges stay out of view. This comes before the stroke, which would
        // otherwise lose whatever falls outside that area.
        thumb.Erase(Sdf.Box(-20, -20, ThumbWidth + 40, ThumbHeight + 40, 0, 0).Minus(inside));
        thumb.Stroke(inside, 5f, Color.White.WithAlpha(0.95f));
        return Make(name, thumb);
    });

    private static Sprite Card()
    {
        var s = new Surface(CardWidth, CardHeight);
        // The face spans x 6 to 230 and y 4 to 550, which leaves 10 px below it against 4 above.
        // The shadow is laid down first so that the face covers its middle.
        var face = Sdf.RoundRect(CardWidth / 2f, CardHeight / 2f - 3, CardWidth - 12, CardHeight - 14, CardRadius);
        s.Shadow(face, new Color(0.25f, 0.15f, 0.45f, 0.25f), 6f, 0f, 4f);
        s.Fill(face, LinearGradient.Vertical(0, CardHeight, new GradientStops(Color.FromHex("#FFFFFF"), Color.FromHex("#F1EBFF"))));
        s.Stroke(face, 2.5f, Palette.Purple.WithAlpha(0.25f));
        return Make("Shop/Card", s);
    }

    private static Sprite Frame()
    {
        var s = new Surface(CardWidth, CardHeight);
        var ring = Sdf.RoundRect(CardWidth / 2f, CardHeight / 2f - 3, CardWidth - 12, CardHeight - 14, CardRadius);
        // A wider, fainter band 3 px further out goes under the solid ring as a halo.
        s.Stroke(ring.Grow(3f), 10f, Palette.Gold.WithAlpha(0.35f));
        s.Stroke(ring, 7f, LinearGradient.Vertical(0, CardHeight, new GradientStops(Color.FromHex("#FFE27A"), Palette.Gold, Color.FromHex("#FFB733"))));
        return Make("Shop/Frame", s);
    }

    private static Sprite Rays()
    {
        const int size = 640, rays = 14;
        const float c = size / 2f;
        var s = new Surface(size, size);
        // Fades to nothing at radius c, where the wedges end, so they show no hard edge at the
        // picture's border.
        var light = new RadialGradient(new Vector2(c, c), c, new GradientStops(Palette.Gold.WithAlpha(0.85f), Color.FromHex("#FFF3B0").WithAlpha(0.45f), Color.White.WithAlpha(0f)));
        for (int i = 0; i < rays; i++)
        {
            // Each wedge takes 0.45 of its share of the turn: about 11.6 degrees out of 25.7, with
            // the rest left as a gap.
            float a = i * MathF.Tau / rays, half = MathF.PI / rays * 0.45f;
            s.Fill(Sdf.Polygon(c, c, c + c * MathF.Cos(a - half), c + c * MathF.Sin(a - half), c + c * MathF.Cos(a + half), c + c * MathF.Sin(a + half)), light);
        }
        s.Fill(Sdf.Circle(c, c, c * 0.42f), new RadialGradient(new Vector2(c, c), c * 0.42f,
            new GradientStops(Color.White.WithAlpha(0.9f), Palette.Gold.WithAlpha(0.35f), Color.White.WithAlpha(0f))));
        return Make("Shop/Rays", s);
    }

    /// <summary>
    /// Uses the interface scale, unlike the skin sprites, which take the tube's pixels per unit.
    /// </summary>
    private static Sprite Make(string name, Surface s) => new(name, s.ToImage(name), new Vector2(0.5f, 0.5f), UiSprites.PixelsPerUnit);
}
