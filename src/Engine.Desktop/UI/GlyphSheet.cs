using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A font rasterised at one pixel size on the CPU, with no GL involved (so it can be made on a worker
/// thread): its glyphs, their rectangles on the atlas, and the atlas as straight RGBA pixels. Made the
/// way raylib's LoadFontEx makes fonts (same padding, same packing).
/// </summary>
internal sealed unsafe class GlyphSheet
{
    private const int GlyphPadding = 4;

    private GlyphSheet(GlyphInfo* glyphs, Rectangle* recs, int count, int size, PixelImage atlas)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Size = size;
        Atlas = atlas;
    }

    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int Count { get; }
    public int Size { get; }
    public PixelImage Atlas { get; }

    /// <summary>Where glyph <paramref name="index"/> lies on the atlas, in pixels from its top-left corner.</summary>
    public Rectangle RectOf(int index) => Recs[index];

    /// <summary>Rasterises the font file's glyphs for <see cref="FontCharset.Codepoints"/>; null when the file gives none.</summary>
    public static GlyphSheet? Rasterise(string path, int size)
    {
        var bytes = File.ReadAllBytes(path);
        var codepoints = FontCharset.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var atlas = new PixelImage($"{Path.GetFileNameWithoutExtension(path)} {size}px", image.Width, UsedHeight(recs, codepoints.Length, image.Height));
            new ReadOnlySpan<byte>(image.Data, atlas.Pixels.Length).CopyTo(atlas.Pixels);
            return new GlyphSheet(glyphs, recs, codepoints.Length, size, atlas);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The rows of a square power-of-two atlas that the glyphs take, with their padding below: the rows under
    /// them stay empty (often a third of a large atlas), so the picture keeps only these. Glyph rectangles are
    /// in pixels from the top-left corner, so they hold for the shorter picture as they are.
    /// </summary>
    private static int UsedHeight(Rectangle* recs, int count, int height)
    {
        var used = 0f;
        for (var i = 0; i < count; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height);
        return Math.Clamp((int)MathF.Ceiling(used) + GlyphPadding, 1, height);
    }

    /// <summary>The raylib font over these glyphs, drawn from <paramref name="texture"/> (whose size is the atlas's).</summary>
    public Font ToFont(Texture2D texture) => new()
    {
        BaseSize = Size,
        GlyphCount = Count,
        GlyphPadding = GlyphPadding,
        Texture = texture,
        Recs = Recs,
        Glyphs = Glyphs,
    };
}
