using System.Buffers;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// One large texture that holds many small pictures, so that drawing them needs no texture switches. Pages
/// are 1024 pixels square: a scene's small pictures fill one or two, where larger pages stood mostly empty.
/// Each picture is written with its edge pixels repeated into its margin (so filtering at its border sees
/// its own colours), as an <see cref="AtlasBlock"/> placed on a grid of <see cref="AtlasBlock.Alignment"/>
/// pixels: its largest mip levels come with it, worked out from its own pixels, and only the page's small
/// levels (from <see cref="AtlasBlock.LocalLevels"/> down, a few dozen KiB) are kept on the CPU side, brought
/// up to date and uploaded once, at <see cref="Commit"/>, after pictures were added (a batch the GPU draws
/// before that, when raylib flushes on its own, sees the new picture at its larger levels only). The page
/// is made without pixels: under software GL the parts no picture takes are never touched, so they cost no
/// memory. Where the GL calls for writing single levels cannot be found, the page is cleared at the start
/// and all its mipmaps are rebuilt at each commit.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 1024;
    public const int Padding = 4;
    private readonly SkylinePacker _packer = new(Size, Size);
    private readonly MipChain _smallLevels = new(Size >> AtlasBlock.LocalLevels, Size >> AtlasBlock.LocalLevels);
    private readonly List<PixelRect> _changed = new();
    private readonly bool _writesLevels = GlTextureCalls.Available;
    private Texture2D _texture;

    public unsafe AtlasPage()
    {
        var levels = _writesLevels ? AtlasBlock.LocalLevels + _smallLevels.Levels : 1;
        if (_writesLevels)
        {
            var id = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, levels);
            _texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (id != 0) GlTextureCalls.UploadLevels(id, _smallLevels, AtlasBlock.LocalLevels, [WholeSmallChain()]);
        }
        else
        {
            var clear = ArrayPool<byte>.Shared.Rent(Size * Size * 4);
            Array.Clear(clear, 0, Size * Size * 4);
            fixed (byte* p = clear)
            {
                var id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
                _texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            ArrayPool<byte>.Shared.Return(clear);
        }
        Raylib.SetTextureFilter(_texture, _texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    public uint Id => _texture.Id;

    /// <summary>Bytes of the page's largest level taken by pictures and their margins.</summary>
    public long UsedBytes { get; private set; }

    /// <summary>Bytes of the page's pixels kept on the CPU side.</summary>
    public long CpuBytes => _smallLevels.Pixels.Length;
    public bool IsValid => _texture.Id != 0;

    /// <summary>Copies straight RGBA pixels onto the page; null when the page has no room left.</summary>
    public TextureRegion? Add(byte[] rgba, int width, int height)
    {
        int blockWidth = AtlasBlock.RoundUp(width + 2 * Padding), blockHeight = AtlasBlock.RoundUp(height + 2 * Padding);
        if (_packer.Place(blockWidth, blockHeight) is not { } corner) return null;
        using (var block = new AtlasBlock(rgba, width, height, Padding)) Write(block, corner.x, corner.y);
        UsedBytes += blockWidth * (long)blockHeight * 4;
        var (x, y) = (corner.x + Padding, corner.y + Padding);
        var uv = new Box(x / (float)Size, 1 - (y + height) / (float)Size, (x + width) / (float)Size, 1 - y / (float)Size);
        return new TextureRegion(_texture.Id, uv);
    }

    /// <summary>Brings the small mip levels up to date if pictures were added since the last time.</summary>
    public void Commit()
    {
        if (_changed.Count == 0 || _texture.Id == 0) return;
        if (_writesLevels) GlTextureCalls.UploadLevels(_texture.Id, _smallLevels, AtlasBlock.LocalLevels, _changed.Select(_smallLevels.Update).ToList());
        else
        {
            Raylib.GenTextureMipmaps(ref _texture);
            Raylib.SetTextureFilter(_texture, _texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        }
        _changed.Clear();
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    /// <summary>Writes the block's levels at its corner (on the grid) and its smallest one into the kept levels.</summary>
    private unsafe void Write(AtlasBlock block, int x, int y)
    {
        fixed (byte* p = block.Level(0)) Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, block.Width, block.Height), p);
        if (_writesLevels)
            for (var level = 1; level < AtlasBlock.LocalLevels; level++)
                GlTextureCalls.Upload(_texture.Id, level, new PixelRect(x >> level, y >> level, block.LevelWidth(level), block.LevelHeight(level)), block.Level(level));
        var small = new PixelRect(x >> AtlasBlock.LocalLevels, y >> AtlasBlock.LocalLevels, block.LevelWidth(AtlasBlock.LocalLevels), block.LevelHeight(AtlasBlock.LocalLevels));
        _smallLevels.Write(small, block.Level(AtlasBlock.LocalLevels));
        _changed.Add(small);
    }

    private PixelRect[] WholeSmallChain()
    {
        var rects = new PixelRect[_smallLevels.Levels];
        for (var level = 0; level < rects.Length; level++) rects[level] = new PixelRect(0, 0, _smallLevels.LevelWidth(level), _smallLevels.LevelHeight(level));
        return rects;
    }

    /// <summary>The picture inside a margin of <paramref name="pad"/> pixels that repeat its nearest edge pixel.</summary>
    public static byte[] Extrude(byte[] rgba, int width, int height, int pad)
    {
        var result = new byte[(width + 2 * pad) * (height + 2 * pad) * 4];
        Extrude(rgba, width, height, pad, width + 2 * pad, height + 2 * pad, result);
        return result;
    }

    /// <summary>
    /// Writes the picture at (<paramref name="pad"/>, <paramref name="pad"/>) of a <paramref name="w"/> x
    /// <paramref name="h"/> area in <paramref name="result"/>, every pixel around it repeating its nearest edge pixel.
    /// </summary>
    public static void Extrude(byte[] rgba, int width, int height, int pad, int w, int h, byte[] result)
    {
        var right = w - pad - width;
        for (var y = 0; y < h; y++)
        {
            var source = Math.Clamp(y - pad, 0, height - 1) * width * 4;
            var row = y * w * 4;
            for (var x = 0; x < pad; x++) Buffer.BlockCopy(rgba, source, result, row + x * 4, 4);
            for (var x = 0; x < right; x++) Buffer.BlockCopy(rgba, source + (width - 1) * 4, result, row + (pad + width + x) * 4, 4);
            Buffer.BlockCopy(rgba, source, result, row + pad * 4, width * 4);
        }
    }
}
