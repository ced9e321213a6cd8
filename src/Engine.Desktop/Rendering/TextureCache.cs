using System.Runtime.CompilerServices;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// GPU textures of the engine's pictures, made on first use. Small pictures share atlas pages (no texture
/// switch between them); large ones, and pictures that change after their first upload (a new
/// <see cref="PixelImage.Version"/>), get a texture of their own, uploaded again on every change. Colours
/// are bled into transparent pixels before upload; textures filter bilinearly and clamp at their edges.
/// Atlas pages always have mipmaps; a texture of its own gets them on the first draw that shrinks it below
/// <see cref="MipsBelow"/> (or that does not say how large it draws), so a picture only ever drawn near its
/// size (a full-screen background) costs no mipmaps. Mipmaps are always made on the CPU (<see cref="MipLevels"/>): a
/// texture that needs them later, or that has them and is rewritten, is made again whole with all its levels (the one it
/// replaces is freed at the end of the frame, which may still draw from it). Once uploaded, a picture whose pixels can be made again
/// lets them go (<see cref="PixelImage.ReleasePixels"/>). Textures are released once their picture has been collected.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Pictures up to this size on both sides go to an atlas page.</summary>
    public const int AtlasLimit = 512;

    /// <summary>Window pixels per texel under which a draw needs mipmaps (trilinear filtering).</summary>
    public const float MipsBelow = 0.6f;

    /// <summary>The drawn scale of callers that do not know it: always mipmapped.</summary>
    private const float UnknownScale = -1f;
    /// <summary>How often the textures are looked over (a few dozen entries: cheap), so those of pictures gone go within a second.</summary>
    private const int SweepEveryFrames = 60;

    /// <summary>A texture of its own not drawn for this many frames is let go, when its picture can make its pixels again.</summary>
    public const int IdleFrames = 600;
    private readonly ConditionalWeakTable<PixelImage, Entry> _byImage = new();
    private readonly ConditionalWeakTable<PixelImage, Entry> _standalone = new();
    private readonly List<(WeakReference<PixelImage> image, Entry entry)> _owned = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly List<Texture2D> _counted = new();
    private readonly List<Texture2D> _replaced = new();
    private int _framesSinceSweep;
    private long _frame;

    private sealed class Entry
    {
        public TextureRegion Region;
        public Texture2D? Own;
        public int Version;

        /// <summary>The frame it was last drawn in (textures of their own).</summary>
        public long LastDrawn;

        /// <summary>Whether a draw has needed this texture's mipmaps (they are kept from then on).</summary>
        public bool WantsMips;
    }

    /// <summary>Where a picture is drawn from (uploading it, or again after a change), with mipmaps.</summary>
    /// <param name="atlasLimit">Largest side that still goes onto a shared page.</param>
    public TextureRegion Get(PixelImage image, int atlasLimit = AtlasLimit) => Get(image, atlasLimit, UnknownScale);

    /// <summary>Where a picture is drawn from, for a draw at <paramref name="pixelsPerTexel"/> (see <see cref="DrawnScale"/>).</summary>
    public TextureRegion GetDrawn(PixelImage image, float pixelsPerTexel) => Get(image, AtlasLimit, pixelsPerTexel);

    private TextureRegion Get(PixelImage image, int atlasLimit, float pixelsPerTexel)
    {
        var wantsMips = pixelsPerTexel < MipsBelow && pixelsPerTexel != 0; // a picture drawn at no size shows nothing
        if (_byImage.TryGetValue(image, out var entry))
        {
            entry.LastDrawn = _frame;
            if (entry.Version != image.Version) MakeOwn(image, entry);
            if (wantsMips && !entry.WantsMips) AddMips(image, entry);
            return entry.Region;
        }
        entry = new Entry { Version = image.Version, WantsMips = wantsMips, LastDrawn = _frame };
        if (image.Width <= atlasLimit && image.Height <= atlasLimit && PlaceInAtlas(image) is { } region) entry.Region = region;
        else MakeOwn(image, entry);
        _byImage.Add(image, entry);
        return entry.Region;
    }

    /// <summary>Gives a texture of its own the mipmaps a smaller draw now needs (atlas pages have them already).</summary>
    private void AddMips(PixelImage image, Entry entry)
    {
        entry.WantsMips = true;
        if (entry.Own is not null) MakeOwn(image, entry);
    }

    /// <summary>A texture holding only this picture (mask pictures are sampled over their whole texture).</summary>
    public uint GetStandalone(PixelImage image)
    {
        if (!_standalone.TryGetValue(image, out var entry))
        {
            entry = new Entry { Version = image.Version - 1, WantsMips = true };
            _standalone.Add(image, entry);
        }
        if (entry.Own is null || entry.Version != image.Version) MakeOwn(image, entry);
        return entry.Region.Texture;
    }

    /// <summary>Counts a texture that its maker keeps and frees itself (a large font's glyphs) in <see cref="Memory"/>.</summary>
    public void Count(Texture2D texture) => _counted.Add(texture);

    /// <summary>What the textures made so far hold.</summary>
    public TextureMemory Memory
    {
        get
        {
            long own = 0;
            int count = 0, mipped = 0;
            var pictures = new List<string>();
            foreach (var (image, entry) in _owned)
                if (entry.Own is { } t)
                {
                    pictures.Add($"{(image.TryGetTarget(out var picture) ? picture.Name : "?")} {t.Width}x{t.Height}{(t.Mipmaps > 1 ? " mips" : "")}");
                    own += t.Mipmaps > 1 ? TextureMemory.WithMips(t.Width, t.Height) : TextureMemory.WithoutMips(t.Width, t.Height);
                    count++;
                    if (t.Mipmaps > 1) mipped++;
                }
            var pageBytes = TextureMemory.WithMips(AtlasPage.Size, AtlasPage.Size);
            var others = _counted.Sum(t => t.Mipmaps > 1 ? TextureMemory.WithMips(t.Width, t.Height, TexelBytes(t.Format)) : TextureMemory.WithoutMips(t.Width, t.Height, TexelBytes(t.Format)));
            return new TextureMemory(_pages.Count, _pages.Count * pageBytes, _pages.Sum(p => p.CpuBytes), _pages.Sum(p => p.UsedBytes), count, own, mipped,
                _counted.Count, others, pictures);
        }
    }

    /// <summary>Brings atlas mipmaps up to date; call before the batch is drawn.</summary>
    public void Commit()
    {
        foreach (var page in _pages) page.Commit();
    }

    /// <summary>
    /// Called once a frame: every <see cref="SweepEveryFrames"/> frames frees textures whose pictures are gone, and those of their own that
    /// were not drawn for <see cref="IdleFrames"/> frames when their pictures can make their pixels again
    /// (a splash picture, a background of a scene left behind); such a picture is uploaded again when drawn again.
    /// </summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var texture in _replaced) Raylib.UnloadTexture(texture);
        _replaced.Clear();
        if (++_framesSinceSweep < SweepEveryFrames) return;
        _framesSinceSweep = 0;
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            var (reference, entry) = _owned[i];
            if (reference.TryGetTarget(out var image) && !IsIdle(image, entry)) continue;
            if (entry.Own is { } t) Raylib.UnloadTexture(t);
            entry.Own = null;
            if (image is not null) _byImage.Remove(image);
            _owned.RemoveAt(i);
        }
    }

    private bool IsIdle(PixelImage image, Entry entry) =>
        _frame - entry.LastDrawn > IdleFrames && image.HasSource && image.CanRelease
        && _byImage.TryGetValue(image, out var drawn) && ReferenceEquals(drawn, entry);

    public void Dispose()
    {
        foreach (var (_, entry) in _owned)
            if (entry.Own is { } t) Raylib.UnloadTexture(t);
        _owned.Clear();
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        _counted.Clear();
        foreach (var texture in _replaced) Raylib.UnloadTexture(texture);
        _replaced.Clear();
        _byImage.Clear();
        _standalone.Clear();
    }

    private TextureRegion? PlaceInAtlas(PixelImage image)
    {
        var pixels = PreparedBleeds.Take(image);
        for (var i = 0; i < _pages.Count; i++)
            if (_pages[i].Add(pixels, image.Width, image.Height) is { } region) return Uploaded(image, region);
        var page = new AtlasPage();
        if (!page.IsValid)
        {
            Log.Error("an atlas texture could not be made: pictures get textures of their own");
            page.Dispose();
            return null;
        }
        _pages.Add(page);
        return page.Add(pixels, image.Width, image.Height) is { } placed ? Uploaded(image, placed) : null;
    }

    /// <summary>Once a picture is on the GPU its CPU pixels go, when they can be made again for whoever reads them next.</summary>
    private static TextureRegion Uploaded(PixelImage image, TextureRegion region)
    {
        image.ReleasePixels();
        return region;
    }

    /// <summary>Gives the entry a texture of its own with the picture's current pixels.</summary>
    private unsafe void MakeOwn(PixelImage image, Entry entry)
    {
        var pixels = PreparedBleeds.Take(image);
        if (entry.Own is { } existing && !entry.WantsMips && existing.Mipmaps <= 1)
        {
            fixed (byte* p = pixels) Raylib.UpdateTexture(existing, p);
            Finish(existing);
        }
        else
        {
            if (entry.Own is { } replaced) _replaced.Add(replaced);
            else _owned.Add((new WeakReference<PixelImage>(image), entry));
            entry.Own = Upload(image, pixels, entry.WantsMips);
        }
        entry.Region = TextureRegion.Whole(entry.Own.Value.Id);
        entry.Version = image.Version;
        Uploaded(image, entry.Region);
    }

    /// <summary>
    /// A new texture of the picture's pixels; one that wants mipmaps gets all its levels at once, made on the
    /// CPU (<see cref="MipLevels"/>), rather than generated on the GPU by the frame's thread.
    /// </summary>
    private static unsafe Texture2D Upload(PixelImage image, byte[] pixels, bool mips)
    {
        var (texels, levels) = mips ? Levels(pixels, image.Width, image.Height) : (pixels, 1);
        Texture2D texture;
        fixed (byte* p = texels)
        {
            var id = Rlgl.LoadTexture(p, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, levels);
            texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        if (texture.Id == 0) Log.Error($"texture for image '{image.Name}' ({image.Width}x{image.Height}) could not be made");
        Finish(texture);
        return texture;
    }

    private static (byte[] texels, int levels) Levels(byte[] pixels, int width, int height)
    {
        var chain = MipLevels.Make(pixels, width, height, 4);
        return (chain.Texels, chain.Levels);
    }

    /// <summary>Filtering and wrapping of a texture just written.</summary>
    private static void Finish(Texture2D texture)
    {
        if (texture.Id == 0) return;
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    private static int TexelBytes(PixelFormat format) => format == PixelFormat.UncompressedGrayscale ? 1 : 4;
}
