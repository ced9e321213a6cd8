using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Output;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>
/// Speaker portraits, "Portrait/{speaker}/{expression}": 640×900 px busts (the pair "Bob_Bella" side by side
/// in one picture of the same size), centre pivot. Each is painted on first request.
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
        var s = new Surface(PortraitPainter.Width, PortraitPainter.Height);
        var width = (int)(PortraitPainter.Width * PairScale);
        var height = (int)(PortraitPainter.Height * PairScale);
        s.DrawSurface(Shrunk(SpeakerLooks.Bob, face, width, height), -20, PortraitPainter.Height - height);
        s.DrawSurface(Shrunk(SpeakerLooks.Bella, face, width, height), PortraitPainter.Width - width + 20, PortraitPainter.Height - height + 16);
        return s;
    }

    private static Surface Shrunk(SpeakerLook look, Expression face, int width, int height) =>
        ImageScaler.Shrink(PortraitPainter.Paint(look, face).ToImage(look.Name), width, height);

    private static Sprite Make(string name, Surface s) => new(name, s.ToImage(name), new Vector2(0.5f, 0.5f));
}
