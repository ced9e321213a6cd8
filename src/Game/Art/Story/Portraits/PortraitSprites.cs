using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Output;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>
/// Speaker portraits, "Portrait/{speaker}/{expression}": busts laid out at 640×900 and drawn at the painter's
/// resolution (the pair "Bob_Bella" side by side in one picture of the same size), centre pivot. Each is
/// painted on first request.
/// </summary>
public static class PortraitSprites
{
    public const string Prefix = "Portrait/";
    public const string PairName = "Bob_Bella";
    private const float PairScale = 0.74f;

    public static SpriteGroup Group { get; } = new("Portraits", Recipes().ToList());

    public static string NameOf(string speaker, Expression face) => $"{Prefix}{speaker}/{face}";

    private static IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var face in Enum.GetValues<Expression>())
        {
            foreach (var look in SpeakerLooks.All)
            {
                var name = NameOf(look.Name, face);
                yield return new SpriteRecipe(name, () => Make(name, PortraitPainter.Paint(look, face)));
            }
            var pair = NameOf(PairName, face);
            yield return new SpriteRecipe(pair, () => Make(pair, Pair(face)));
        }
    }

    /// <summary>Bob a little behind on the left, Bella in front on the right, both smaller so the pair fits one portrait.</summary>
    private static Surface Pair(Expression face)
    {
        const float k = PortraitPainter.Resolution;
        var s = new Surface(PortraitPainter.PixelWidth, PortraitPainter.PixelHeight, k);
        var width = (int)(PortraitPainter.PixelWidth * PairScale);
        var height = (int)(PortraitPainter.PixelHeight * PairScale);
        s.DrawSurface(Shrunk(SpeakerLooks.Bob, face, width, height), (int)(-20 * k), s.Height - height);
        s.DrawSurface(Shrunk(SpeakerLooks.Bella, face, width, height), s.Width - width + (int)(20 * k), s.Height - height + (int)(16 * k));
        return s;
    }

    private static Surface Shrunk(SpeakerLook look, Expression face, int width, int height) =>
        ImageScaler.Shrink(PortraitPainter.Paint(look, face).ToImage(look.Name), width, height);

    /// <summary>A portrait's sprite: its world size (<see cref="Sprite.size"/>) is its layout's, whatever pixels it is drawn at.</summary>
    private static Sprite Make(string name, Surface s) => new(name, s.ToImage(name), new Vector2(0.5f, 0.5f), LayoutPixelsPerUnit * s.Scale);

    /// <summary>Pixels per world unit of a sprite drawn at its layout's size (the engine's default).</summary>
    public const float LayoutPixelsPerUnit = 100f;

    /// <summary>The size a portrait was laid out at, in whole layout pixels (its texture's size for a sprite drawn at full size).</summary>
    public static Vector2 LayoutSize(Sprite sprite) => Vector2.Round(sprite.size * LayoutPixelsPerUnit);
}
