using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>
/// Speaker portraits, "Portrait/{speaker}/{expression}": 640×900 px busts (the pair "Bob_Bella" side by side,
/// 1000×900 px), centre pivot. Each is painted on first request.
/// </summary>
public static class PortraitSprites
{
    public const string Prefix = "Portrait/";
    public const string PairName = "Bob_Bella";
    private const int PairWidth = 1000;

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

    /// <summary>Bob a little behind on the left, Bella in front on the right.</summary>
    private static Surface Pair(Expression face)
    {
        var s = new Surface(PairWidth, PortraitPainter.Height);
        s.DrawSurface(PortraitPainter.Paint(SpeakerLooks.Bob, face), 0, 0);
        s.DrawSurface(PortraitPainter.Paint(SpeakerLooks.Bella, face), PairWidth - PortraitPainter.Width, 24);
        return s;
    }

    private static Sprite Make(string name, Surface s) => new(name, s.ToImage(name), new Vector2(0.5f, 0.5f));
}
