/*
 * Paints one character's bare figure into a single layer, back to front, from the shared landmark
 * positions. Body takes its outlines from Head, Torso, Arm and Leg, which build shapes without
 * filling them, so another layer can use them too, as the icons do with Head. Paint order hides
 * the joints: limbs first, then the torso over their upper ends, the neck, the ears, and last the
 * head with its face shading and freckles.
 */
using SandSort.Engine;
using SandSort.Game.Art.Shapes;
using static SandSort.Game.Art.Characters.Anatomy;

namespace SandSort.Game.Art.Characters;

/// <summary>The bare figure: head with ears and nose, neck, arms and hands, torso and legs, in the character's skin tone.</summary>
public static class BodyPainter
{
    public static FigureLayer Body(CharacterDesign d)
    {
        var f = new FigureLayer(0, 90, 640, 1680);
        var skin = d.Skin;
        var shade = FigureLayer.Darken(skin, 0.86f);
        foreach (var side in Sides)
        {
            f.Inked(Leg(f, side), skin, HipY, FootY, 0.05f, 0.9f);
            f.Inked(Arm(f, side), skin, ShoulderY, HandY, 0.08f, 0.88f);
            f.Inked(f.Ellipse(Side(side, WristDx + 2), HandY, 31, 40), skin, WristY, HandY + 40);
        }
        f.Inked(Torso(f), skin, ShoulderY, HipY, 0.08f, 0.9f);
        f.Fill(f.Ellipse(Mid, 760, 5, 8), shade);
        f.Shaded(f.Capsule(Mid, NeckTop, Mid, ShoulderY, 36), FigureLayer.Darken(skin, 0.94f), NeckTop, ShoulderY);
        f.Soft(f.Ellipse(Mid, NeckTop + 30, 60, 22), new Color(0, 0, 0, 0.12f), 18);
        // The head is painted after the ears and covers their inner part: an ear spans 102 to 146
        // from the middle and the head reaches about 128 at that height, so some 18 units show.
        foreach (var side in Sides)
        {
            var ear = f.Ellipse(Side(side, 124), EyeY + 6, 22, 34);
            f.Fill(ear, skin);
            f.Outline(ear, FigureLayer.InkWidth, FigureLayer.Darken(skin, 0.55f).WithAlpha(0.7f));
            f.Fill(f.Ellipse(Side(side, 126), EyeY + 8, 10, 18), shade);
        }
        var head = Head(f);
        f.Inked(head, skin, HeadY - HeadRy, HeadY + HeadRy, 0.14f, 0.93f);
        f.InnerShade(head, FigureLayer.Darken(skin, 0.8f).WithAlpha(0.35f), 14);
        f.Fill(f.Tapered(Mid + 2, 326, Mid - 6, 350, 5, 8), shade.WithAlpha(0.55f));
        f.Fill(f.Ellipse(Mid - 5, 352, 11, 5), shade.WithAlpha(0.45f));
        if (d.Freckles) Freckles(f, skin);
        return f;
    }

    /// <summary>
    /// The blend radius goes straight to Sdf, not through a layer helper, so it is scaled to texels
    /// here.
    /// </summary>
    public static IShape Head(FigureLayer f) =>
        Sdf.SmoothUnion(30f * FigureLayer.TexelsPerUnit, f.Ellipse(Mid, HeadY, HeadRx, HeadRy - 10), f.Ellipse(Mid, 338, 96, 88));

    public static IShape Torso(FigureLayer f) =>
        Sdf.SmoothUnion(20f * FigureLayer.TexelsPerUnit,
            f.Polygon(Mid - ShoulderDx + 10, ShoulderY - 12, Mid + ShoulderDx - 10, ShoulderY - 12, Mid + WaistDx, WaistY, Mid + HipDx, HipY + 20, Mid - HipDx, HipY + 20, Mid - WaistDx, WaistY),
            f.Capsule(Side(-1, ShoulderDx - 24), ShoulderY + 8, Side(1, ShoulderDx - 24), ShoulderY + 8, 34));

    /// <summary>
    /// Both segments share the elbow point and its radius of 34, so a plain union leaves no step;
    /// change one and the other must follow.
    /// </summary>
    public static IShape Arm(FigureLayer f, int side) => Sdf.Union(
        f.Tapered(Side(side, ShoulderDx - 20), ShoulderY + 10, Side(side, ElbowDx), ElbowY, 46, 34),
        f.Tapered(Side(side, ElbowDx), ElbowY, Side(side, WristDx), WristY, 34, 25));

    public static IShape Leg(FigureLayer f, int side) => Sdf.Union(
        f.Tapered(Side(side, LegDx + 8), HipY, Side(side, LegDx + 2), KneeY, 70, 46),
        f.Tapered(Side(side, LegDx + 2), KneeY, Side(side, LegDx - 4), AnkleY, 46, 26));

    private static void Freckles(FigureLayer f, Color skin)
    {
        // Six dots a cheek: offsets from the middle run 40, 55, 58, 73, 76, 91 while the rows
        // cycle through 328, 336 and 344.
        var dot = FigureLayer.Darken(skin, 0.7f).WithAlpha(0.55f);
        foreach (var side in Sides)
            for (var i = 0; i < 6; i++)
                f.Fill(f.Circle(Side(side, 40 + i * 9 + (i % 2) * 6), 328 + (i % 3) * 8, 3.2f), dot);
    }
}
