using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The interface fonts: a regular and a bold system font, each made at a few pixel sizes on first use,
/// so text is drawn from the smallest atlas at least as large as it appears on screen. Without a system
/// font, raylib's built-in font is used (one logged line).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public static readonly int[] Sizes = [32, 64, 128];
    private readonly string?[] _paths = new string?[2];
    private readonly LoadedFont?[,] _fonts = new LoadedFont?[2, Sizes.Length];
    private LoadedFont? _builtIn;

    public FontLibrary()
    {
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
    }

    private static LoadedFont? Load(string path, int size)
    {
        var codepoints = FontCharset.Codepoints;
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id && font.GlyphCount > 0)
            return new LoadedFont(font, owned: true);
        Log.Error($"font '{path}' could not be loaded at {size} px: texts use the built-in font");
        return null;
    }

    private LoadedFont BuiltIn() => _builtIn ??= new LoadedFont(Raylib.GetFontDefault(), owned: false);
}
