using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// One large texture that holds many small pictures, so that drawing them needs no texture switches.
/// Each picture is written with its edge pixels repeated into its margin (so filtering at its border sees
/// its own colours); mipmaps are rebuilt once, at <see cref="Commit"/>, after pictures were added (a batch
/// the GPU draws before that, when raylib flushes on its own, sees the new picture only at full size).
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;
    public const int Padding = 4;
    private readonly ShelfPacker _packer = new(Size, Size, Padding);
    private Texture2D _texture;
    private bool _dirty;

    public unsafe AtlasPage()
    {
        var blank = new byte[Size * Size * 4];
        fixed (byte* p = blank)
        {
            var id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
            _texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear); // mipmaps come with the first picture
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    public uint Id => _texture.Id;
    public bool IsValid => _texture.Id != 0;

    /// <summary>Copies straight RGBA pixels onto the page; null when the page has no room left.</summary>
    public TextureRegion? Add(byte[] rgba, int width, int height)
    {
        if (_packer.Place(width, height) is not { } spot) return null;
        var padded = Extrude(rgba, width, height, Padding);
        Write(spot.x - Padding, spot.y - Padding, width + 2 * Padding, height + 2 * Padding, padded);
        _dirty = true;
        var uv = new Box(spot.x / (float)Size, 1 - (spot.y + height) / (float)Size, (spot.x + width) / (float)Size, 1 - spot.y / (float)Size);
        return new TextureRegion(_texture.Id, uv);
    }

    /// <summary>Rebuilds the mipmaps if pictures were added since the last time.</summary>
    public void Commit()
    {
        if (!_dirty || _texture.Id == 0) return;
        _dirty = false;
        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, _texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private unsafe void Write(int x, int y, int w, int h, byte[] pixels)
    {
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, w, h), p);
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
