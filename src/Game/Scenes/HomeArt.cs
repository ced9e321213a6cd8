using System.Collections.Concurrent;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Tubes;

namespace SandSort.Game.SceneBuilders;

/// <summary>The home page's illustration: glass tubes of the first skin filled with layers of coloured sand.</summary>
internal static class HomeArt
{
    private const int Capacity = 4;
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Made = new(StringComparer.Ordinal);

    /// <summary>A tube holding <paramref name="layers"/> (sand colour types, bottom first, at most four).</summary>
    public static Sprite FilledTube(params int[] layers)
    {
        var name = "Home/Tube" + string.Join("-", layers);
        return Made.GetOrAdd(name, n => new Lazy<Sprite>(() => ArtKit.KeptOrMade(n, () => Make(n, layers)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    private static Sprite Make(string name, int[] layers) =>
        new(name, Draw(name, layers), new System.Numerics.Vector2(0.5f, 0.5f), TubeSkin.PixelsPerUnit);

    private static PixelImage Draw(string name, int[] layers)
    {
        var skin = TubeSkins.All[0];
        var picture = skin.DrawBack();
        var mask = skin.DrawMask();
        PourSand(picture, mask, skin.Shape, layers);
        picture.DrawSurface(skin.DrawGlass(), 0, 0);
        return picture.ToImage(name);
    }

    /// <summary>Fills the mask's interior unit by unit, each unit one sand colour with a little grain.</summary>
    private static void PourSand(Surface picture, Surface mask, TubeShape shape, int[] layers)
    {
        var unitPx = shape.UnitHeight(Capacity) * TubeSkin.PixelsPerUnit;
        var bottomRow = TubeSkin.Height / 2f - shape.InteriorBottomY * TubeSkin.PixelsPerUnit;
        for (var y = 0; y < picture.Height; y++)
        {
            var unit = (int)((bottomRow - y) / unitPx);
            if (unit < 0 || unit >= Math.Min(layers.Length, Capacity)) continue;
            var colour = ArtKit.SandColor(layers[unit]);
            for (var x = 0; x < picture.Width; x++)
            {
                var coverage = mask[x, y].A;
                if (coverage <= 0f) continue;
                var grain = 0.9f + 0.14f * Noise.Hash(x, y, 5);
                var c = new Color(colour.r * grain, colour.g * grain, colour.b * grain);
                picture.Blend(x, y, Rgba.From(c), coverage);
            }
        }
    }
}
