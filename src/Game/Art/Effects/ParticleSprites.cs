/*
 * Builds small white sprites from named recipes, each pairing a name with a lambda that paints
 * onto a Surface. Make owns the shared steps: it creates the surface, hands it to the lambda and
 * wraps the result as a centre-pivoted sprite. Radial supplies the white gradients that fade by
 * alpha alone. Enumerating Recipes only creates the delegates; painting waits until one is called.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Effects;

/// <summary>
/// White particle shapes, tinted by the particle systems: soft dot, sand grain, star, spark streak,
/// confetti and ring. 100 px per unit, centre pivot.
/// </summary>
public static class ParticleSprites
{
    public const float PixelsPerUnit = 100f;

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new("Particle/Dot", () => Make("Particle/Dot", 64, 64, s =>
            s.Fill(Sdf.Circle(32, 32, 31), Radial(32, 32, 31, (0f, 1f), (0.45f, 0.8f), (1f, 0f)))));
        // The gradient sits one pixel up and left of the disc's centre, so the grain is lit from
        // there: the near rim lies at about 0.65 of the gradient radius, while the far rim reaches
        // the faint last stop.
        yield return new("Particle/Grain", () => Make("Particle/Grain", 12, 12, s =>
            s.Fill(Sdf.Circle(6, 6, 5), Radial(5, 5, 5.5f, (0f, 1f), (0.7f, 0.9f), (1f, 0.3f)))));
        yield return new("Particle/Star", () => Make("Particle/Star", 64, 64, Sparkle));
        // Shrinking by 1 leaves end radii of 1 and 8, so the wide end stops at 88 + 8 = 96, the
        // picture's bottom edge.
        yield return new("Particle/Spark", () => Make("Particle/Spark", 24, 96, s =>
            s.Fill(Sdf.Tapered(12, 8, 12, 88, 2, 9).Grow(-1), LinearGradient.Vertical(4, 92, new GradientStops(
                Color.White.WithAlpha(0f), Color.White.WithAlpha(0.7f), Color.White)), 2f)));
        yield return new("Particle/Confetti", () => Make("Particle/Confetti", 28, 18, s =>
        {
            s.Fill(Sdf.RoundRect(14, 9, 24, 14, 3), Color.White);
            s.Fill(Sdf.RoundRect(14, 6, 20, 4, 2), Color.White.WithAlpha(0.5f));
            // The grey strip stays darker than the rest after tinting, which gives the paper a
            // shaded edge.
            s.Fill(Sdf.RoundRect(14, 13, 22, 4, 2), new Color(0.82f, 0.82f, 0.86f));
        }));
        yield return new("Particle/Ring", () => Make("Particle/Ring", 64, 64, s =>
        {
            s.Shadow(Sdf.Circle(32, 32, 26).Outline(5), Color.White.WithAlpha(0.5f), 4f);
            s.Fill(Sdf.Circle(32, 32, 26).Outline(4), Color.White);
        }));
    }

    private static void Sparkle(Surface s)
    {
        s.Fill(Sdf.Circle(32, 32, 20), Radial(32, 32, 20, (0f, 0.6f), (1f, 0f)));
        var star = Sdf.Union(Sdf.Tapered(32, 2, 32, 62, 0.5f, 0.5f).Grow(0f), Sdf.Tapered(2, 32, 62, 32, 0.5f, 0.5f));
        s.Fill(Sdf.SmoothUnion(10f, Sdf.Polygon(32, 2, 37, 32, 32, 62, 27, 32), Sdf.Polygon(2, 32, 32, 27, 62, 32, 32, 37)), Color.White);
        // The diamonds are under a pixel wide in their last 3 px, so these thin lines keep the
        // points visible.
        s.Fill(star, Color.White.WithAlpha(0.4f));
        s.Fill(Sdf.Circle(32, 32, 5), Color.White);
    }

    private static RadialGradient Radial(float cx, float cy, float r, params (float at, float alpha)[] stops) =>
        new(new Vector2(cx, cy), r, new GradientStops(stops.Select(t => (t.at, Color.White.WithAlpha(t.alpha))).ToArray()));

    private static Sprite Make(string name, int w, int h, Action<Surface> paint)
    {
        var s = new Surface(w, h);
        paint(s);
        return new Sprite(name, s.ToImage(name), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
