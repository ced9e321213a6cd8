using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A font rasterised at one pixel size on the CPU, with no GL involved (so it can be made on a worker
/// thread): its glyphs, their rectangles on the atlas, and the atlas, kept as one byte of coverage a texel
/// (<see cref="Coverage"/>) and as straight RGBA pixels only when asked for (<see cref="Atlas"/>). Made the
/// way raylib's LoadFontEx makes fonts (same padding, same packing).
/// </summary>
internal sealed unsafe class GlyphSheet
{
    private const int GlyphPadding = 4;
    private readonly string _name;
    private PixelImage? _atlas;
    private byte[]? _coverage;

    private GlyphSheet(GlyphInfo* glyphs, Rectangle* recs, int count, int size, string name, int width, int height, byte[]? coverage, PixelImage? atlas, MipLevels? mips = null)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Size = size;
        _name = name;
        Width = width;
        Height = height;
        _coverage = coverage;
        _atlas = atlas;
        Mips = mips;
    }

    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int Count { get; }
    public int Size { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The atlas's alpha, row after row, when every texel is white (as raylib makes them); else null.</summary>
    public byte[]? Coverage => _coverage ??= Mips?.Texels.AsSpan(0, Width * Height).ToArray();

    /// <summary>The coverage's mip chain, once <see cref="PrepareMips"/> made it.</summary>
    public MipLevels? Mips { get; private set; }

    /// <summary>Makes the coverage's mip chain ahead of the upload (for an atlas that gets a texture of its own).</summary>
    public void PrepareMips()
    {
        if (Mips is null && Coverage is { } coverage) Mips = MipLevels.Make(coverage, Width, Height, 1);
    }

    /// <summary>The atlas as RGBA pixels (made from <see cref="Coverage"/> on first use).</summary>
    public PixelImage Atlas => _atlas ??= WhiteAtlas();

    /// <summary>Whether any glyph still holds its own bitmap (the atlas has them all once made).</summary>
    public bool HoldsGlyphBitmaps
    {
        get
        {
            for (var i = 0; i < Count; i++)
                if (Glyphs[i].Image.Data != null) return true;
            return false;
        }
    }

    /// <summary>Where glyph <paramref name="index"/> lies on the atlas, in pixels from its top-left corner.</summary>
    public Rectangle RectOf(int index) => Recs[index];

    /// <summary>Rasterises the font file's glyphs for <see cref="FontCharset.Codepoints"/>; null when the file gives none.</summary>
    public static GlyphSheet? Rasterise(string path, int size)
    {
        var name = NameOf(path, size);
        var bytes = File.ReadAllBytes(path);
        var codepoints = FontCharset.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        ReleaseGlyphImages(glyphs, codepoints.Length);
        try
        {
            var height = UsedHeight(recs, codepoints.Length, image.Height);
            var coverage = image.Format == PixelFormat.UncompressedGrayAlpha
                ? GlyphCoverage.FromGreyAlpha(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2), image.Width, height)
                : null;
            var atlas = coverage is null ? RgbaAtlas(ref image, name, height) : null;
            return new GlyphSheet(glyphs, recs, codepoints.Length, size, name, image.Width, height, coverage, atlas);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// A sheet of white glyphs made before (kept in a file): its glyphs' metrics and rectangles, copied into
    /// memory raylib frees with the font, and its coverage, or the coverage's mip chain.
    /// </summary>
    public static GlyphSheet FromParts(string path, int size, ReadOnlySpan<GlyphMetrics> metrics, ReadOnlySpan<Rectangle> rects,
        int width, int height, byte[]? coverage, MipLevels? mips)
    {
        if (metrics.Length != rects.Length || metrics.Length == 0) throw new ArgumentException("a sheet needs as many rectangles as glyphs, and some");
        if (coverage is null == mips is null) throw new ArgumentException("a sheet is made of its coverage or of the coverage's mip chain");
        var count = metrics.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            glyphs[i] = metrics[i].ToGlyph();
            recs[i] = rects[i];
        }
        return new GlyphSheet(glyphs, recs, count, size, NameOf(path, size), width, height, coverage, atlas: null, mips);
    }

    /// <summary>Glyph <paramref name="index"/>'s metrics (what drawing and measuring read of it).</summary>
    public GlyphMetrics MetricsOf(int index) => GlyphMetrics.Of(Glyphs[index]);

    private static string NameOf(string path, int size) => $"{Path.GetFileNameWithoutExtension(path)} {size}px";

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

    /// <summary>
    /// The coverage as white RGBA texels. Bleeding would give its transparent texels the mean colour of the
    /// visible ones, white, which they have: the atlas is marked bled as it is.
    /// </summary>
    private PixelImage WhiteAtlas()
    {
        var atlas = new PixelImage(_name, Width, Height);
        GlyphCoverage.ToWhiteRgba(Coverage, atlas.Pixels);
        atlas.MarkEdgeBled();
        return atlas;
    }

    /// <summary>
    /// An atlas raylib made in some other form, converted by raylib (which goes through four floats a texel:
    /// sixteen bytes of scratch per texel, so only for atlases that are not the usual white).
    /// </summary>
    private static PixelImage RgbaAtlas(ref Raylib_cs.Image image, string name, int height)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var atlas = new PixelImage(name, image.Width, height);
        new ReadOnlySpan<byte>(image.Data, atlas.Pixels.Length).CopyTo(atlas.Pixels);
        return atlas;
    }

    /// <summary>
    /// Frees each glyph's own bitmap once the atlas holds it: drawing and measuring read only the glyphs'
    /// metrics and rectangles (raylib's font unloading frees the emptied images as nothing).
    /// </summary>
    private static void ReleaseGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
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
}
