/*
 * Paints the pointing hand in one pass and exposes it as a single recipe, whose delegate runs Make
 * when it is called. Make describes the parts as distance shapes, then composites them back to
 * front on a fresh Surface: shadow, cuff, outlined hand, creases and highlights. Later fills cover
 * earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Effects;

/// <summary>
/// "Hand": the tutorial's pointing hand, index finger up, with a soft dark outline so it reads over sand
/// and glass. 160×200 px at 100 px per unit; the pivot is the fingertip.
/// </summary>
public static class HandSprite
{
    public const int Width = 160;
    public const int Height = 200;

    private static readonly Color Skin = Color.FromHex("#FFE2CC");
    private static readonly Color SkinShade = Color.FromHex("#F5B894");
    private static readonly Color Line = Color.FromHex("#6B3E2E");

    public static SpriteRecipe Recipe { get; } = new("Hand", Make);

    private static Sprite Make()
    {
        var s = new Surface(Width, Height);
        var finger = Sdf.Capsule(66, 24, 66, 110, 15);
        var fist = Sdf.RoundRect(84, 138, 84, 74, 28);
        var knuckles = Sdf.Union(Sdf.Capsule(92, 104, 104, 104, 13), Sdf.Capsule(112, 112, 120, 114, 12), Sdf.Capsule(126, 126, 130, 130, 11));
        var thumb = Sdf.Capsule(44, 142, 62, 118, 14).Rotated(44, 142, -0.2f);
        var cuff = Sdf.RoundRect(92, 184, 70, 26, 10);
        // The cuff stays out of this blend because it has its own colours and must lie under the
        // wrist.
        var hand = Sdf.SmoothUnion(6f, finger, fist, knuckles, thumb);
        s.Shadow(Sdf.Union(hand, cuff), new Color(0.1f, 0.05f, 0.1f, 0.35f), 8, 3, 5);
        s.Fill(cuff, LinearGradient.Vertical(171, 197, new GradientStops(Color.FromHex("#7FC8FF"), Color.FromHex("#3E8EE8"))));
        s.Stroke(cuff, 4f, Line);
        // The outline is the hand grown by 3 px in the line colour; the next fill covers
        // everything but that rim.
        s.Fill(hand.Grow(3f), Line);
        s.Fill(hand, new LinearGradient(new Vector2(40, 40), new Vector2(130, 180), new GradientStops(Color.White, Skin, SkinShade)));
        foreach (var crease in new[] { Sdf.Capsule(92, 118, 102, 118, 1.6f), Sdf.Capsule(110, 126, 118, 127, 1.6f), Sdf.Capsule(58, 128, 66, 120, 1.6f) })
            s.Fill(crease, Line.WithAlpha(0.55f));
        s.Fill(Sdf.Ellipse(66, 30, 8, 6), Color.FromHex("#FFF4EA"));
        s.Fill(Sdf.Capsule(58, 40, 58, 95, 3.5f), Color.White.WithAlpha(0.6f));
        // The pivot's y counts from the bottom: 1 - 10/200 = 0.95, one pixel inside the finger's
        // top at 24 - 15 = 9.
        return new Sprite("Hand", s.ToImage("Hand"), new Vector2(66f / Width, 1f - 10f / Height), 100f);
    }
}
