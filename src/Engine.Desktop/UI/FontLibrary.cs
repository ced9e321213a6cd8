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

    /// <summary>Glyph atlases up to this size go onto a shared page.</summary>
    private const int SharedAtlasLimit = 1024;
    private readonly TextureCache _textures;
    private readonly string?[] _paths = new string?[2];
    private readonly LoadedFont?[,] _fonts = new LoadedFont?[2, Sizes.Length];
    private readonly List<PixelImage> _atlases = new();
    private LoadedFont? _builtIn;

    public FontLibrary(TextureCache textures)
    {
        _textures = textures;
        _paths[0] = SystemFontLocator.Find(bold: false);
        _paths[1] = SystemFontLocator.Find(bold: true) ?? _paths[0];
        if (_paths[0] is null) Log.Warning("no TrueType font found on this system: texts use the built-in font");
    }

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
        return _fonts[style, bucket] ??= Load(path, Sizes[bucket]) ?? BuiltIn();
    }

    public void Dispose()
    {
        foreach (var f in _fonts) f?.Dispose();
        Array.Clear(_fonts);
        _atlases.Clear();
    }

    private LoadedFont? Load(string path, int size)
    {
        var codepoints = FontCharset.Codepoints;
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id || font.GlyphCount == 0)
        {
            Log.Error($"font '{path}' could not be loaded at {size} px: texts use the built-in font");
            return null;
        }
        return new LoadedFont(font, owned: true, RegionOf(font, $"{Path.GetFileNameWithoutExtension(path)} {size}px"));
    }

    /// <summary>The glyph atlas on a shared page when it fits there, else raylib's own texture of it.</summary>
    private unsafe TextureRegion RegionOf(Font font, string name)
    {
        var texture = font.Texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (texture.Width > SharedAtlasLimit || texture.Height > SharedAtlasLimit) return TextureRegion.Whole(texture.Id);
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var atlas = new PixelImage(name, image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, atlas.Pixels.Length).CopyTo(atlas.Pixels);
            _atlases.Add(atlas); // the cache holds textures only while their pictures live
            return _textures.Get(atlas, SharedAtlasLimit);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private LoadedFont BuiltIn()
    {
        if (_builtIn is not null) return _builtIn;
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return _builtIn = new LoadedFont(font, owned: false, TextureRegion.Whole(font.Texture.Id));
    }
}
