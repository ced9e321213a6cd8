/*
 * Builds a speaker's hair as two silhouettes chosen by style and fills each with an ink outline
 * and a top-lit gradient. Back has to run after the body and before the head, so long hair lies
 * over the shoulders yet stays behind the face. Front runs after the features and may cover them.
 * The style switches only build shapes, and the two drawing methods colour them, in the portrait's
 * 640×900 units around the middle line x 320.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>The hair of each style in two layers: behind the face (drawn before it) and in front of it.</summary>
internal static class HairPainter
{
    private static readonly Vector2 Crown = new(320, 300);

    public static void Back(Surface s, SpeakerLook look)
    {
        // The six named styles all have a back shape; null is left for a value outside them, and
        // then only the front is drawn.
        if (BackShape(look.Style) is not { } shape) return;
        PortraitInk.Outlined(s, shape, look.Hair, PortraitInk.TopLit(look.Hair, 100, 800));
        if (look.Style == HairStyle.Ponytail) Scrunchie(s, look);
    }

    public static void Front(Surface s, SpeakerLook look)
    {
        var shape = FrontShape(look.Style);
        PortraitInk.Outlined(s, shape, look.Hair, PortraitInk.TopLit(look.Hair, 110, 420));
        // The band runs from about 106° to 143°, counted from the right over the top, which puts
        // it on the upper left. The clip keeps it off the forehead where a style leaves that bare.
        var shine = new RingSectorShape(new Vector2(320, 330), 150, 166, 1.85f, 2.5f);
        s.FillClipped(shine, shape, Color.White.WithAlpha(0.28f));
    }

    /// <summary>
    /// The half-planes stop the skull part of ShortQuiff, SweptBack and Ponytail at rows 380 to
    /// 410, near the bottom of the ears, so that it does not fill the space beside the neck.
    /// </summary>
    private static IShape? BackShape(HairStyle style) => style switch
    {
        HairStyle.Bob => new UnionShape([new EllipseShape(new Vector2(320, 320), new Vector2(190, 196)), new RoundedRectShape(new Vector2(320, 470), new Vector2(184, 72), 60)], 40),
        HairStyle.LongWaves => new UnionShape([
            new EllipseShape(new Vector2(320, 330), new Vector2(192, 200)),
            new RoundedRectShape(new Vector2(320, 560), new Vector2(205, 240), 120),
            new CircleShape(new Vector2(160, 780), 52), new CircleShape(new Vector2(250, 800), 52),
            new CircleShape(new Vector2(390, 800), 52), new CircleShape(new Vector2(480, 780), 52),
        ], 24),
        HairStyle.Curls => Curls(new Vector2(320, 290), 196, 22, 58),
        HairStyle.ShortQuiff => new IntersectionShape(new EllipseShape(Crown, new Vector2(168, 182)), new HalfPlaneShape(380, keepBelow: false)),
        HairStyle.SweptBack => new IntersectionShape(new EllipseShape(new Vector2(320, 320), new Vector2(166, 178)), new HalfPlaneShape(410, keepBelow: false)),
        HairStyle.Ponytail => new UnionShape([
            new IntersectionShape(new EllipseShape(Crown, new Vector2(170, 182)), new HalfPlaneShape(400, keepBelow: false)),
            new CapsuleShape(new Vector2(440, 150), new Vector2(548, 470), 62, 26),
        ], 30),
        _ => null,
    };

    /// <summary>
    /// Ponytail has no arm of its own and takes the default, so a style added to the enum would
    /// wear its fringe until it gets an arm here.
    /// </summary>
    private static IShape FrontShape(HairStyle style)
    {
        // Uncut, this cap would cover the face from row 120 to 480, so each arm that uses it cuts
        // it down first. Curls builds its own shape instead.
        var cap = new EllipseShape(Crown, new Vector2(172, 180));
        return style switch
        {
            HairStyle.Bob => new UnionShape([
                new DifferenceShape(cap, new EllipseShape(new Vector2(320, 405), new Vector2(150, 140))),
                new CapsuleShape(new Vector2(180, 270), new Vector2(166, 520), 26, 36),
                new CapsuleShape(new Vector2(460, 270), new Vector2(474, 520), 26, 36),
            ], 18),
            HairStyle.LongWaves => new UnionShape([
                new IntersectionShape(cap, new PolygonShape(new(100, 80), new(540, 80), new(540, 230), new(400, 236), new(250, 300), new(100, 340))),
                new CapsuleShape(new Vector2(178, 300), new Vector2(158, 560), 26, 20),
                new CapsuleShape(new Vector2(462, 300), new Vector2(482, 560), 26, 20),
            ], 20),
            HairStyle.Curls => new UnionShape(HairlineCurls().ToList(), 10),
            HairStyle.ShortQuiff => new UnionShape([
                new IntersectionShape(cap, new HalfPlaneShape(232, keepBelow: false)),
                new TransformedShape(new EllipseShape(new Vector2(350, 150), new Vector2(105, 52)), new Vector2(350, 150), -0.35f, Vector2.Zero),
                new CapsuleShape(new Vector2(184, 250), new Vector2(188, 318), 14),
                new CapsuleShape(new Vector2(456, 250), new Vector2(452, 318), 14),
            ], 16),
            HairStyle.SweptBack => new UnionShape([
                new IntersectionShape(cap, new HalfPlaneShape(196, keepBelow: false)),
                new EllipseShape(new Vector2(184, 300), new Vector2(30, 62)),
                new EllipseShape(new Vector2(456, 300), new Vector2(30, 62)),
            ], 22),
            _ => new UnionShape([
                new IntersectionShape(cap, new PolygonShape(new(100, 60), new(540, 60), new(540, 215), new(420, 226), new(270, 272), new(110, 318))),
                new CapsuleShape(new Vector2(186, 290), new Vector2(182, 430), 26, 20),
            ], 18),
        };
    }

    /// <summary>A round cloud: a disc with bumps of curls all around its edge.</summary>
    private static IShape Curls(Vector2 centre, float radius, int count, float curl)
    {
        var parts = new List<IShape> { new CircleShape(centre, radius) };
        for (var i = 0; i < count; i++)
        {
            // With 22 curls on a radius of 196 the centres lie about 56 units apart; at a curl
            // radius of 58 neighbours overlap, and the edge is scalloped without gaps.
            var a = i * MathF.Tau / count;
            parts.Add(new CircleShape(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, curl));
        }
        return new UnionShape(parts, 14);
    }

    /// <summary>Curls along the hairline, over the top of the forehead.</summary>
    private static IEnumerable<IShape> HairlineCurls()
    {
        for (var i = 0; i <= 8; i++)
        {
            // From 1.08π to 1.92π the sine is negative, which is upwards here: the curls go from
            // (175, 287) over (320, 182) to (465, 287).
            var a = MathF.PI * (1.08f + 0.84f * i / 8f);
            yield return new CircleShape(new Vector2(320 + MathF.Cos(a) * 150, 322 + MathF.Sin(a) * 140), 50);
        }
        yield return new EllipseShape(new Vector2(320, 190), new Vector2(150, 70));
    }

    /// <summary>
    /// Sits on the root of the tail at (440, 150). The front hair is painted later and reaches x
    /// 415 on that row, so it covers the band's left end, which starts at 402.
    /// </summary>
    private static void Scrunchie(Surface s, SpeakerLook look)
    {
        var band = new EllipseShape(new Vector2(442, 150), new Vector2(40, 30));
        PortraitInk.Outlined(s, band, look.Accent);
        s.FillClipped(new EllipseShape(new Vector2(432, 140), new Vector2(24, 12)), band, Palette.Lighten(look.Accent, 0.5f));
    }
}
