namespace SandSort.Engine.Desktop;

/// <summary>A white dot with soft edges: what a particle looks like when its system has no sprite.</summary>
internal static class SoftDot
{
    private const int Size = 64;

    public static PixelImage Image { get; } = Make();

    private static PixelImage Make()
    {
        var image = new PixelImage("soft dot", Size, Size);
        var c = (Size - 1) * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (Size * 0.5f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                image.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        }
        return image;
    }
}
