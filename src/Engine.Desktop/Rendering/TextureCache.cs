using System.Runtime.CompilerServices;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// GPU textures of the engine's pictures, made on first use and uploaded again when a picture's
/// <see cref="PixelImage.Version"/> changes. Textures filter bilinearly with mipmaps, clamp at the edges,
/// and are released once their picture has been collected.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 600;
    private readonly ConditionalWeakTable<PixelImage, Entry> _byImage = new();
    private readonly List<(WeakReference<PixelImage> image, Entry entry)> _all = new();
    private int _framesSinceSweep;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
    }

    public int Count => _all.Count;

    public uint Get(PixelImage image)
    {
        if (_byImage.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version) Reupload(image, entry);
            return entry.Texture.Id;
        }
        entry = new Entry { Texture = Upload(image), Version = image.Version };
        _byImage.Add(image, entry);
        _all.Add((new WeakReference<PixelImage>(image), entry));
        return entry.Texture.Id;
    }

    /// <summary>Called once a frame: now and then frees textures whose pictures are gone.</summary>
    public void EndFrame()
    {
        if (++_framesSinceSweep < SweepEveryFrames) return;
        _framesSinceSweep = 0;
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].image.TryGetTarget(out _)) continue;
            Raylib.UnloadTexture(_all[i].entry.Texture);
            _all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _all) Raylib.UnloadTexture(entry.Texture);
        _all.Clear();
        _byImage.Clear();
    }

    private static unsafe Texture2D Upload(PixelImage image)
    {
        var pixels = EdgeBleed.Apply(image.Pixels, image.Width, image.Height);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var id = Rlgl.LoadTexture(p, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        if (texture.Id == 0) Log.Error($"texture for image '{image.Name}' ({image.Width}x{image.Height}) could not be made");
        Finish(ref texture);
        return texture;
    }

    private static unsafe void Reupload(PixelImage image, Entry entry)
    {
        var pixels = EdgeBleed.Apply(image.Pixels, image.Width, image.Height);
        fixed (byte* p = pixels) Raylib.UpdateTexture(entry.Texture, p);
        entry.Version = image.Version;
        Finish(ref entry.Texture);
    }

    private static void Finish(ref Texture2D texture)
    {
        if (texture.Id == 0) return;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
