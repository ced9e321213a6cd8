/*
 * Turns elapsed time into a colour index and, only when that index changes, repaints the picture
 * as rings and marks it changed.
 */
namespace SandSort.Engine.Desktop.Demo;

/// <summary>Repaints a picture in the next colour of a list every <see cref="period"/> seconds (the window uploads it again).</summary>
internal sealed class ColourCycler : Component
{
    /// <summary>
    /// -1 matches no index, so the first update with a picture and colours paints.
    /// </summary>
    private int _shown = -1;

    public PixelImage? image { get; set; }
    public Color[] colours { get; set; } = [Color.White];
    public float period { get; set; } = 1f;

    protected internal override void Update()
    {
        if (image is null || colours.Length == 0) return;
        // With three colours and period 0.5, time 1.7 gives step 3, wrapping to 0.
        var index = (int)(Time.time / period) % colours.Length;
        if (index == _shown) return;
        _shown = index;
        Paint(image, colours[index]);
    }

    private static void Paint(PixelImage image, Color colour)
    {
        var c = (image.Width - 1) * 0.5f;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Distances under 4 pixels are coloured, 4 to under 8 clear, and so on outwards.
                var ring = (int)(MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / 4) % 2 == 0;
                image.SetPixel(x, y, ring ? colour : Color.Clear);
            }
        }
        image.MarkChanged();
    }
}
