/*
 * Paints one tube, back to front, onto a surface of the skin's size. Compose fetches the sprites
 * through the given function, converts sand levels to pixel rows with Row, and has DrawRun fill
 * one band for each unit. The glass goes on last so that it covers the sand.
 */
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Sand;
using SandSort.Game.Art.Tubes;

namespace SandSort.Game.Art.Output;

/// <summary>
/// Composes a skin the way the board draws it: back glass, tinted runs of sand clipped by the mask,
/// front glass. Used on review sheets.
/// </summary>
public static class TubePreview
{
    /// <summary>
    /// The first entry of unitTypes is the lowest unit, and an empty list gives an empty tube.
    /// </summary>
    public static Surface Compose(int skin, IReadOnlyList<int> unitTypes, int capacity, Func<string, Sprite> sprites)
    {
        var prefix = TubeSkins.Prefix + skin;
        var shape = TubeSkins.All[skin].Shape;
        var s = new Surface(TubeSkin.Width, TubeSkin.Height);
        Draw(s, sprites(prefix + "/Back").texture, null, Color.White);
        var mask = sprites(prefix + "/Mask").texture;
        var sand = sprites("Sand").texture;
        var bottom = Row(shape.InteriorBottomY);
        for (var i = 0; i < unitTypes.Count; i++)
        {
            var top = Row(shape.SandLevel(i + 1, capacity));
            var from = Row(shape.SandLevel(i, capacity));
            // The lowest run starts 30 px below the interior bottom so that sand fills the curve
            // of the base; the mask trims the excess.
            DrawRun(s, sand, mask, SandPalette.Of(unitTypes[i]), (int)MathF.Round(top), (int)MathF.Round(i == 0 ? bottom + 30 : from));
        }
        Draw(s, sprites(prefix + "/Glass").texture, null, Color.White);
        return s;
    }

    /// <summary>
    /// World y grows upwards from the middle of the tube, pixel rows downwards from the top.
    /// </summary>
    private static float Row(float worldY) => TubeSkin.Height / 2f - worldY * TubeSkin.PixelsPerUnit;

    private static void DrawRun(Surface s, PixelImage sand, PixelImage mask, Color tint, int top, int bottom)
    {
        var x0 = (s.Width - sand.Width) / 2;
        for (var y = Math.Max(0, top); y < Math.Min(s.Height, bottom); y++)
        for (var x = 0; x < sand.Width; x++)
        {
            var tx = x0 + x;
            if (tx < 0 || tx >= s.Width) continue;
            // The mask is indexed with surface coordinates, so it must cover the whole surface. It
            // only decides in or out: alpha above 0.2 takes full sand.
            var m = mask.Pixels[(y * mask.Width + tx) * 4 + 3] / 255f;
            if (m <= 0.2f) continue;
            // Counting from the run's top puts the texture's bright rim on its surface; a run
            // taller than the texture repeats the last row.
            var grain = sand.GetPixel(x, Math.Min(sand.Height - 1, y - top));
            s.Blend(tx, y, Rgba.From(grain * tint), 1f);
        }
    }

    private static void Draw(Surface s, PixelImage image, PixelImage? mask, Color tint)
    {
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
        {
            if (mask is not null && mask.Pixels[(y * mask.Width + x) * 4 + 3] < 51) continue;
            s.Blend(x, y, Rgba.From(image.GetPixel(x, y) * tint), 1f);
        }
    }
}
