/*
 * Builds one sprite recipe per card colour, and each recipe draws its picture only when something
 * asks for the sprite. Make paints the card first and then runs the scene with the same index,
 * which combines rows or crowds of MiniTube drawings with badges. Later strokes cover earlier
 * ones, so the order of calls in a scene decides what lies on top. Positions and sand types come
 * from constants and fixed hash inputs, because the catalogue may draw a picture again for its
 * pixels and expects the same result.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Icons;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Challenges;

/// <summary>
/// The pictures of the nine challenges ("ChallengeDiagram/0" to "/8"), 520×380 px at 100 px per unit: a
/// rounded card in the challenge's colour showing what the challenge is about — an empty tube, a crowd of
/// tubes, a step counter, five layers, a clock, tubes flying off.
/// </summary>
public static class ChallengeDiagrams
{
    public const int Width = 520;
    public const int Height = 380;
    public const string Prefix = "ChallengeDiagram/";

    /// <summary>
    /// Runs parallel to Scenes: the number of colours sets the number of recipes, so a colour
    /// without a scene makes Make fail with an index out of range.
    /// </summary>
    private static readonly Color[] CardColours =
    [
        Color.FromHex("#7FD1FF"), Color.FromHex("#B49BFF"), Color.FromHex("#FFB36B"),
        Color.FromHex("#FF9CC8"), Color.FromHex("#FF8A80"), Color.FromHex("#8EE39B"),
        Color.FromHex("#FFD36E"), Color.FromHex("#8FB8FF"), Color.FromHex("#C7A4FF"),
    ];

    /// <summary>
    /// Static initialisers run in textual order and ToList builds the recipes at once, so
    /// CardColours has to be declared above this. Scenes may stand below, since it is read only
    /// when a recipe runs.
    /// </summary>
    public static SpriteGroup Group { get; } = new("Challenges",
        Enumerable.Range(0, CardColours.Length).Select(i => new SpriteRecipe(Prefix + i, () => Make(i))).ToList());

    private static Sprite Make(int index)
    {
        var s = new Surface(Width, Height);
        Card(s, CardColours[index]);
        Scenes[index](s);
        // The sprite's name must equal the recipe's, or SpriteCatalogue.KeptOrMade throws an
        // ArgumentException.
        return new Sprite(Prefix + index, s.ToImage(Prefix + index), new Vector2(0.5f, 0.5f), IconStyle.PixelsPerUnit);
    }

    /// <summary>
    /// Each inner array is one tube, bottom layer first, and an empty array is an empty tube.
    /// Scenes with a badge shift the row 50 px left and draw the badge last, as it still overlaps
    /// the top of the rightmost tube.
    /// </summary>
    private static readonly Action<Surface>[] Scenes =
    [
        s => Row(s, [[0, 1, 2, 0], [2, 1, 0, 1], [1, 2, 0, 2], []], 96, 232, glowEmpty: true),
        s => Crowd(s, 3, 8, 11),
        s => { Row(s, [[3, 4, 3, 4], [4, 3, 4], [3]], 100, 230, shiftX: -50); StepBadge(s); },
        s => Row(s, [[5, 6, 5, 6, 5], [6, 5, 6, 5, 6], []], 110, 250, capacity: 5),
        s => { Row(s, [[7, 8, 7], [8, 7, 8, 7], [8]], 100, 230, shiftX: -50); ClockBadge(s); },
        s => Crowd(s, 3, 9, 22),
        s => Rush(s),
        s => Row(s, [[9, 10, 11, 9], [], [11, 10, 9, 10]], 120, 260, glowEmpty: true),
        s => Crowd(s, 4, 9, 33),
    ];

    private static void Card(Surface s, Color colour)
    {
        var card = Sdf.RoundRect(Width / 2f, Height / 2f, Width - 16, Height - 16, 44);
        s.Fill(card, LinearGradient.Vertical(8, Height - 8,
            new GradientStops(Palette.Lighten(colour, 0.45f), colour, Palette.Darken(colour, 0.86f))));
        s.InnerShade(card, Palette.Darken(colour, 0.6f).WithAlpha(0.35f), 10);
        s.Stroke(card.Grow(-4), 3f, Color.White.WithAlpha(0.55f));
        // The hash inputs depend only on i, so the seven sparkles sit in the same places on every
        // card.
        for (var i = 0; i < 7; i++)
        {
            var x = 40 + Noise.Hash(i, 3, 11) * (Width - 80);
            var y = 30 + Noise.Hash(i, 7, 13) * (Height - 60);
            s.Fill(Sdf.Star(x, y, 9, 3.5f, 4), Color.White.WithAlpha(0.5f));
        }
    }

    /// <summary>Tubes side by side standing on one line, each holding sand types bottom first.</summary>
    private static void Row(Surface s, int[][] tubes, float width, float height, int capacity = 4, bool glowEmpty = false, float shiftX = 0f)
    {
        // For three tubes 120 wide the gap is 54 and the total 468, so the centres fall at 86, 260
        // and 434.
        var gap = width * 0.45f;
        var total = tubes.Length * width + (tubes.Length - 1) * gap;
        var left = (Width - total) / 2f + width / 2f + shiftX;
        // Places the row's middle 10 px below the card's, at y 200 whatever the height; a height
        // of 230 gives a bottom of 315.
        var bottom = Height / 2f + height / 2f + 10;
        for (var i = 0; i < tubes.Length; i++)
        {
            var cx = left + i * (width + gap);
            // Drawn before its tube so that the light shines from behind the glass.
            if (glowEmpty && tubes[i].Length == 0) Glow(s, cx, bottom - height / 2f, height * 0.62f);
            MiniTube.Draw(s, cx, bottom, width, height, tubes[i], capacity);
        }
    }

    /// <summary>Many small tubes in rows, each nearly full.</summary>
    private static void Crowd(Surface s, int rows, int perRow, int seed)
    {
        var width = 320f / perRow * 0.95f + 8;
        // Height and row step cancel out so that the last row always ends at y 345: three rows
        // give tubes about 87 high, 103 apart.
        var height = (Height - 70f) / rows - 16;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < perRow; c++)
            {
                var cx = Width / 2f + (c - (perRow - 1) / 2f) * (Width - 90f) / perRow;
                var bottom = 35 + (r + 1) * (height + 16);
                // The factor 13 gives each tube its own hash input only while perRow is at most
                // 13. The seed varies the sand between scenes.
                var layers = Enumerable.Range(0, 4).Select(k => (int)(Noise.Hash(r * 13 + c, k, seed) * 12)).ToArray();
                // Leaves every seventh tube empty, starting with the fourth: 3 rows of 8 have
                // empty tubes at positions 3, 10 and 17, counted from 0. The others hold four
                // layers, which fills them.
                var filled = (r * perRow + c) % 7 == 3 ? [] : layers;
                MiniTube.Draw(s, cx, bottom, width * 0.72f, height, filled, 4);
            }
    }

    /// <summary>A tube flies off with motion lines while others wait below, with a clock in the corner.</summary>
    private static void Rush(Surface s)
    {
        MiniTube.Draw(s, 150, 330, 80, 200, [0, 2, 1, 3], 4);
        MiniTube.Draw(s, 260, 330, 80, 200, [1, 3, 0], 4);
        for (var i = 0; i < 3; i++)
            s.Fill(Sdf.Capsule(352 + i * 26, 250 - i * 8, 352 + i * 26, 300 - i * 8, 5), Color.White.WithAlpha(0.7f));
        // Stands 110 px higher than the waiting tubes, with the motion lines starting 14 to 30 px
        // below it, and holds a single sand type.
        MiniTube.Draw(s, 390, 220, 80, 200, [4, 4, 4, 4], 4);
        // Goes to the top left because this tube occupies the top right, where the default badge
        // would be.
        ClockBadge(s, 88, 88, 52);
    }

    private static void Glow(Surface s, float cx, float cy, float radius)
    {
        // The white fades to nothing exactly at the circle's radius, so no edge shows.
        var paint = new RadialGradient(new Vector2(cx, cy), radius, new GradientStops(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0f)));
        s.Fill(Sdf.Circle(cx, cy, radius), paint);
    }

    /// <summary>A round badge with footprints: the steps are counted.</summary>
    private static void StepBadge(Surface s)
    {
        var (cx, cy, r) = (Width - 92f, 88f, 56f);
        Badge(s, cx, cy, r, Palette.Orange);
        foreach (var (dx, dy, turn) in new[] { (-16f, 14f, -0.25f), (16f, -14f, 0.25f) })
        {
            // Each sole turns about its own centre, while the toes below are placed without that
            // turn.
            var sole = Sdf.Ellipse(cx + dx, cy + dy, 11, 19).Rotated(cx + dx, cy + dy, turn);
            s.Fill(sole, Color.White);
            for (var t = 0; t < 3; t++) s.Fill(Sdf.Circle(cx + dx - 7 + t * 7, cy + dy - 25, 3.5f), Color.White);
        }
    }

    /// <summary>A round clock badge: the time is limited.</summary>
    private static void ClockBadge(Surface s) => ClockBadge(s, Width - 92f, 88f, 56f);

    private static void ClockBadge(Surface s, float cx, float cy, float r)
    {
        Badge(s, cx, cy, r, Palette.Red);
        s.Fill(Sdf.Circle(cx, cy, r * 0.66f), Color.White);
        // Smaller y is higher, so this hand points straight up. Hand lengths scale with r, but
        // their thickness and the hub's size are fixed.
        s.Fill(Sdf.Capsule(cx, cy, cx, cy - r * 0.45f, 4.5f), Palette.Ink);
        s.Fill(Sdf.Capsule(cx, cy, cx + r * 0.32f, cy + r * 0.12f, 4.5f), Palette.Ink);
        s.Fill(Sdf.Circle(cx, cy, 6), Palette.Red);
    }

    private static void Badge(Surface s, float cx, float cy, float r, Color colour)
    {
        var disc = Sdf.Circle(cx, cy, r);
        GlossyFace.Paint(s, disc, colour, cy - r, cy + r, 5);
        s.Stroke(disc, 4f, Color.White);
    }
}
