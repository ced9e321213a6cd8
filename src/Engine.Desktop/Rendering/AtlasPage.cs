using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// One large texture that holds many small pictures, so that drawing them needs no texture switches. Pages
/// are 1024 pixels square: a scene's small pictures fill one or two, where larger pages stood mostly empty
/// (under software GL a page, with its mipmaps and its CPU copy, costs twice its texture in process memory).
/// Each picture is written with its edge pixels repeated into its margin (so filtering at its border sees
/// its own colours); mipmaps are brought up to date once, at <see cref="Commit"/>, after pictures were added
/// (a batch the GPU draws before that, when raylib flushes on its own, sees the new picture only at full
/// size). The page keeps a CPU copy of its mip chain, so a commit recomputes and uploads only the parts of
/// each level that the new pictures reach; where those GL calls cannot be found, it rebuilds all mipmaps.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 1024;
    public const int Padding = 4;
    private readonly ShelfPacker _packer = new(Size, Size, Padding);
    private readonly MipChain _mips = new(Size, Size);
    private readonly List<PixelRect> _changed = new();
    private Texture2D _texture;

    public unsafe AtlasPage()
    {
        var levels = GlTextureCalls.Available ? _mips.Levels : 1;
        fixed (byte* p = _mips.Pixels)
        {
            var id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, levels);
            _texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear); // mipmaps come with the first picture
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    public uint Id => _texture.Id;

    /// <summary>Bytes of the page's largest level taken by pictures and their margins.</summary>
    public long UsedBytes { get; private set; }

    /// <summary>Bytes of the page's pixels kept on the CPU side.</summary>
    public long CpuBytes => _mips.Pixels.Length;
    public bool IsValid => _texture.Id != 0;

    /// <summary>Copies straight RGBA pixels onto the page; null when the page has no room left.</summary>
    public TextureRegion? Add(byte[] rgba, int width, int height)
    {
        if (_packer.Place(width, height) is not { } spot) return null;
        var padded = Extrude(rgba, width, height, Padding);
        var rect = new PixelRect(spot.x - Padding, spot.y - Padding, width + 2 * Padding, height + 2 * Padding);
        _mips.Write(rect, padded);
        Write(rect, padded);
        _changed.Add(rect);
        UsedBytes += rect.Width * (long)rect.Height * 4;
        var uv = new Box(spot.x / (float)Size, 1 - (spot.y + height) / (float)Size, (spot.x + width) / (float)Size, 1 - spot.y / (float)Size);
        return new TextureRegion(_texture.Id, uv);
    }

    /// <summary>Brings the mipmaps up to date if pictures were added since the last time.</summary>
    public void Commit()
    {
        if (_changed.Count == 0 || _texture.Id == 0) return;
        if (GlTextureCalls.Available) GlTextureCalls.UploadLevels(_texture.Id, _mips, _changed.Select(_mips.Update).ToList());
        else Raylib.GenTextureMipmaps(ref _texture);
        _changed.Clear();
        Raylib.SetTextureFilter(_texture, _texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private unsafe void Write(PixelRect rect, byte[] pixels)
    {
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(_texture, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), p);
    }

    /// <summary>The picture inside a margin of <paramref name="pad"/> pixels that repeat its nearest edge pixel.</summary>
    public static byte[] Extrude(byte[] rgba, int width, int height, int pad)
    {
        var w = width + 2 * pad;
        var h = height + 2 * pad;
        var result = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var source = Math.Clamp(y - pad, 0, height - 1) * width * 4;
            var row = y * w * 4;
            for (var x = 0; x < pad; x++)
            {
                Buffer.BlockCopy(rgba, source, result, row + x * 4, 4);
                Buffer.BlockCopy(rgba, source + (width - 1) * 4, result, row + (pad + width + x) * 4, 4);
            }
            Buffer.BlockCopy(rgba, source, result, row + pad * 4, width * 4);
        }
        return result;
    }
}
