using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The interface fonts: a regular and a bold system font, each made at a few pixel sizes on first use,
/// so text is drawn from the smallest atlas at least as large as it appears on screen. Glyph atlases join
/// the pictures' shared texture pages when they fit, so texts and images draw without texture switches.
/// Without a system font, raylib's built-in font is used (one logged line).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public static readonly int[] Sizes = [32, 64, 128];

    /// <summary>Glyph atlases up to this size go onto a shared page (larger ones would leave a page nearly empty).</summary>
    private const int SharedAtlasLimit = AtlasPage.Size / 2;
    private readonly TextureCache _textures;
    private readonly string?[] _paths = new string?[2];
    private readonly LoadedFont?[,] _fonts = new LoadedFont?[2, Sizes.Length];
    private LoadedFont? _builtIn;

    public FontLibrary(TextureCache textures)
    {
        _textures = textures;
        var paths = FontPrefetch.Paths();
        _paths[0] = paths[0];
        _paths[1] = paths[1];
        if (_paths[0] is null) Log.Warning("no TrueType font found on this system: texts use the built-in font");
    }

    /// <summary>Whether a sheet's atlas goes onto a shared page rather than a texture of its own.</summary>
    public static bool FitsSharedPage(GlyphSheet sheet) => sheet.Width <= SharedAtlasLimit && sheet.Height <= SharedAtlasLimit;

    /// <summary>Which of <see cref="Sizes"/> serves text of this many pixels: the nearest at least as large, else the largest.</summary>
    public static int BucketFor(float pixelSize)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize) return i;
        return Sizes.Length - 1;
    }

    public LoadedFont For(bool bold, float pixelSize)
    {
        var style = bold ? 1 : 0;
        var path = _paths[style];
        if (path is null) return BuiltIn();
        var bucket = BucketFor(pixelSize);
        return _fonts[style, bucket] ??= Load(path, style, bucket) ?? BuiltIn();
    }

    public void Dispose()
    {
        foreach (var f in _fonts) f?.Dispose();
        Array.Clear(_fonts);
    }

    private LoadedFont? Load(string path, int style, int bucket)
    {
        if (FontPrefetch.Take(style, bucket) is not { } sheet)
        {
            Log.Error($"font '{path}' could not be loaded at {Sizes[bucket]} px: texts use the built-in font");
            return null;
        }
        var (texture, region) = Upload(sheet);
        return new LoadedFont(sheet.ToFont(texture), owned: true, region);
    }

    /// <summary>
    /// The glyph atlas on a shared page when it fits there (the font then has no texture of its own,
    /// only the atlas's size), else in a texture of its own. Either way the atlas's CPU pixels are not
    /// kept: a place on a shared page lasts as long as the page, and an own texture as long as the font.
    /// </summary>
    private (Texture2D texture, TextureRegion region) Upload(GlyphSheet sheet)
    {
        if (FitsSharedPage(sheet))
        {
            var atlas = sheet.Atlas;
            var shared = _textures.Get(atlas, SharedAtlasLimit);
            return (new Texture2D { Id = 0, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, shared);
        }
        var texture = OwnTexture(sheet);
        _textures.Count(texture);
        return (texture, TextureRegion.Whole(texture.Id));
    }

    /// <summary>
    /// The atlas as a texture of its own, mipmapped, so text drawn smaller than the atlas stays smooth, as on a
    /// shared page: one byte a texel (its alpha, shown as white with that alpha) with the mip chain made on the
    /// CPU where the GL can show it so, else RGBA with the GL's own mipmaps.
    /// </summary>
    private static Texture2D OwnTexture(GlyphSheet sheet)
    {
        Texture2D texture;
        if (GlTextureCalls.CanSwizzle && CoverageMips(sheet) is { } mips)
        {
            texture = Load(mips.Texels, sheet.Width, sheet.Height, PixelFormat.UncompressedGrayscale, mips.Levels);
            GlTextureCalls.ShowRedAsAlpha(texture.Id);
        }
        else
        {
            texture = Load(sheet.Atlas.Pixels, sheet.Width, sheet.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            Raylib.GenTextureMipmaps(ref texture);
        }
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>The mip chain of the sheet's coverage: made ahead (or kept), else made now; null when the atlas is not white.</summary>
    private static MipLevels? CoverageMips(GlyphSheet sheet) =>
        sheet.Mips ?? ((sheet.Coverage ?? GlyphCoverage.FromRgba(sheet.Atlas.Pixels)) is { } coverage
            ? MipLevels.Make(coverage, sheet.Width, sheet.Height, 1)
            : null);

    private static unsafe Texture2D Load(byte[] texels, int width, int height, PixelFormat format, int levels)
    {
        fixed (byte* p = texels)
            return Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = format });
    }

    private LoadedFont BuiltIn()
    {
        if (_builtIn is not null) return _builtIn;
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return _builtIn = new LoadedFont(font, owned: false, TextureRegion.Whole(font.Texture.Id));
    }
}
