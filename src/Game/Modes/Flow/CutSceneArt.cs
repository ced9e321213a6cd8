using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The pictures of the scene-change cover: a tall panel of layered coloured sand whose inner edge is a
/// soft wave, drawn once per side, and a round sand-drop badge that sits where the two panels meet.
/// </summary>
internal static class CutSceneArt
{
    public const int PanelWidth = 320;
    public const int PanelHeight = 720;
    private const int WaveDepth = 44;
    private const int BandCount = 9;
    private static readonly Lazy<Sprite> LeftPanel = new(() => ArtKit.KeptOrMade("CutScene/WaveLeft", () => Panel("CutScene/WaveLeft", mirrored: false)));
    private static readonly Lazy<Sprite> RightPanel = new(() => ArtKit.KeptOrMade("CutScene/WaveRight", () => Panel("CutScene/WaveRight", mirrored: true)));
    private static readonly Lazy<Sprite> BadgeSprite = new(() => ArtKit.KeptOrMade("CutScene/Badge", Badge));

    public static Sprite Left => LeftPanel.Value;
    public static Sprite Right => RightPanel.Value;
    public static Sprite BadgeImage => BadgeSprite.Value;

    /// <summary>Makes the three pictures now (on the calling thread, the panels spread over workers).</summary>
    public static void Prefetch() => Parallel.Invoke(() => _ = Left, () => _ = Right, () => _ = BadgeImage);

    private static Sprite Panel(string name, bool mirrored)
    {
        var image = new PixelImage(name, PanelWidth, PanelHeight);
        var seed = mirrored ? 7 : 3;
        Parallel.For(0, PanelHeight, y => PanelRow(image, y, seed, mirrored));
        image.MarkChanged();
        return new Sprite(name, image);
    }

    private static void PanelRow(PixelImage image, int y, int seed, bool mirrored)
    {
        var edge = PanelWidth - WaveDepth * (0.55f + 0.45f * MathF.Sin(y * 0.021f + seed));
        for (var x = 0; x < PanelWidth; x++)
        {
            var coverage = Math.Clamp(edge - x + 0.5f, 0f, 1f);
            var colour = SandAt(x, y, edge, seed).WithAlpha(coverage);
            image.SetPixel(mirrored ? PanelWidth - 1 - x : x, y, colour);
        }
    }

    /// <summary>Diagonal bands of the sand colours, with grain and a light rim along the wave.</summary>
    private static Color SandAt(int x, int y, float edge, int seed)
    {
        var wobble = 18f * Noise.Value(x, y, 40f, seed);
        var band = (int)((y + x * 0.35f + wobble) / (PanelHeight / (float)BandCount));
        var baseColour = ArtKit.SandColor(band % BandCount);
        var grain = 0.9f + 0.16f * Noise.Hash(x, y, seed);
        var rim = Math.Clamp(1f - (edge - x) / 16f, 0f, 1f) * 0.35f;
        return Tint(baseColour, grain, rim);
    }

    private static Color Tint(Color c, float grain, float rim) => new(
        Math.Clamp(c.r * grain + rim, 0f, 1f),
        Math.Clamp(c.g * grain + rim, 0f, 1f),
        Math.Clamp(c.b * grain + rim, 0f, 1f));

    private static Sprite Badge()
    {
        const int size = 256;
        var image = new PixelImage("CutScene/Badge", size, size);
        var centre = size / 2f - 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                var coverage = Math.Clamp(size / 2f - 2 - d, 0f, 1f);
                var ring = d > size * 0.4f ? 1f : 0.92f - 0.25f * (y / (float)size);
                image.SetPixel(x, y, new Color(ring, ring * 0.93f, ring * 0.8f, coverage));
            }
        }
        DrawDrop(image, size);
        image.MarkChanged();
        return new Sprite("CutScene/Badge", image);
    }

    /// <summary>A sand drop in the badge: a circle with a pointed top, in three layers of sand.</summary>
    private static void DrawDrop(PixelImage image, int size)
    {
        var cx = size / 2f;
        var cy = size * 0.58f;
        var r = size * 0.2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - cx;
                var dy = y - cy;
                var inCircle = dx * dx + dy * dy <= r * r;
                var inPoint = dy < 0 && dy > -r * 1.9f && MathF.Abs(dx) <= r * (1 + dy / (r * 1.9f));
                if (!inCircle && !inPoint) continue;
                var layer = Math.Clamp((int)((y - (cy - r * 1.9f)) / (r * 2.9f) * 3), 0, 2);
                image.SetPixel(x, y, ArtKit.SandColor(layer));
            }
        }
    }
}
