using System.Buffers.Binary;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Baking;

namespace SandSort.Game.Art.Catalogue;

/// <summary>
/// Made sprites kept as files in a folder of the data folder, so a later start reads them back instead of
/// drawing them again. The files live in a subfolder named after the builds of the game and engine code
/// that drew them (so a changed drawing is never served from an older build's file); other builds'
/// subfolders are removed. One file per sprite ("{escaped name}.spx"): "SSPX", format, width, height, pivot,
/// pixels per unit, border, the sprite's and the picture's names, the RGBA pixels, a CRC-32 of all before
/// it. Files are written atomically; a file that does not read back whole is logged and drawn again.
/// The pixels are kept edge-bled (<see cref="EdgeBleed"/>: fully transparent pixels carry the colour an upload
/// would give them; format 2), so pictures read back are marked so and an upload does not bleed them again;
/// files of format 1 (pixels as drawn) are still read, and bled when their pixels are read.
/// With <see cref="BakedFiles"/>, a sprite baked with the game is read from there first (never written).
/// </summary>
public sealed class SpriteCache
{
    internal const uint Magic = 0x58505353; // "SSPX" little-endian
    /// <summary>The format written: pixels edge-bled.</summary>
    internal const int Format = 2;

    /// <summary>The earlier format, still read: pixels as drawn.</summary>
    internal const int UnbledFormat = 1;
    internal const int FixedHeader = 4 + 4 + 4 + 4 + 4 * 7;
    private readonly string _folder;
    private readonly BakedFiles? _baked;
    private int _staleRemoved;
    private bool _broken;

    /// <param name="folder">The cache folder (the build subfolder is added here).</param>
    /// <param name="baked">Sprites baked with the game, read before the cache's own files; null: none.</param>
    public SpriteCache(string folder, BakedFiles? baked = null)
    {
        _folder = Path.Combine(folder, BuildKey());
        _baked = baked;
    }

    /// <summary>The subfolder name: the code builds that draw the art.</summary>
    public static string BuildKey() =>
        $"{typeof(SpriteCache).Assembly.ManifestModule.ModuleVersionId:N}-{typeof(PixelImage).Assembly.ManifestModule.ModuleVersionId:N}";

    public string PathOf(string name) => Path.Combine(_folder, FileName(name));

    /// <summary>The sprite's file in a baked folder.</summary>
    public static string BakedPathOf(string name) => BakedFiles.ArtFolder + "/" + FileName(name);

    private static string FileName(string name) => Uri.EscapeDataString(name) + ".spx";

    /// <summary>The files to look in, baked first.</summary>
    private IEnumerable<(string path, bool baked)> Places(string name)
    {
        if (_baked?.Find(BakedPathOf(name)) is { } baked) yield return (baked, true);
        yield return (PathOf(name), false);
    }

    /// <summary>
    /// The kept sprite, or null when there is none that reads back whole. The file is checked whole now,
    /// but its pixels are read only when first needed (and again after the picture lets them go); should
    /// the file no longer read back by then, <paramref name="drawAgain"/> makes them.
    /// </summary>
    /// <param name="withPixels">Read the pixels now, as the file is checked (for a picture about to be uploaded).</param>
    public Sprite? TryLoad(string name, Func<byte[]>? drawAgain = null, bool withPixels = false)
    {
        foreach (var (path, baked) in Places(name))
            if (TryLoad(path, baked, name, drawAgain, withPixels) is { } sprite) return sprite;
        return null;
    }

    private Sprite? TryLoad(string path, bool baked, string name, Func<byte[]>? drawAgain, bool withPixels)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var header = withPixels ? SpriteFileHeader.Peek(path) : SpriteFileHeader.Read(path);
            if (header is null || header.SpriteName != name) return Damaged(path, baked, name);
            // Read with the pixels, the file is checked whole as they are read (a damaged one is told there).
            var held = withPixels ? LoadPixels(path, baked, name, header) : null;
            if (withPixels && held is null) return null;
            var image = PixelImage.Deferred(header.ImageName, header.Width, header.Height,
                () => Interlocked.Exchange(ref held, null) ?? LoadPixels(path, baked, name, header) ?? Bled(drawAgain?.Invoke(), header.Width, header.Height)
                    ?? throw new InvalidDataException($"art cache: '{path}' no longer reads back"),
                edgeBled: true);
            if (withPixels) image.Preload();
            return new Sprite(header.SpriteName, image, header.Pivot, header.PixelsPerUnit, header.Border);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, baked, name, e);
        }
    }

    /// <summary>Whether a file of this format for a picture of the given size is kept under the name (its pixels are checked when read).</summary>
    public bool Holds(string name, int width, int height) => Places(name).Any(place => Fits(place.path, width, height));

    private static bool Fits(string path, int width, int height)
    {
        try
        {
            return File.Exists(path) && SpriteFileHeader.Peek(path) is { } header && header.Width == width && header.Height == height;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The pixels of a kept sprite of the given size, edge-bled, or null (logged) when its file does not read back whole.</summary>
    public byte[]? LoadPixels(string name, int width, int height)
    {
        foreach (var (path, baked) in Places(name))
        {
            try
            {
                if (File.Exists(path) && SpriteFileHeader.Peek(path) is { } header && header.Width == width && header.Height == height
                    && LoadPixels(path, baked, name, header) is { } pixels) // checks the whole file as it reads it
                    return pixels;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Unreadable(path, baked, name, e);
            }
        }
        return null;
    }

    private byte[]? LoadPixels(string path, bool baked, string name, SpriteFileHeader header)
    {
        if (baked && _baked!.IsRejected(path)) return null;
        try
        {
            var pixels = header.ReadPixels(path);
            if (pixels is null) Damaged(path, baked, name);
            return header.EdgeBled ? pixels : Bled(pixels, header.Width, header.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unreadable(path, baked, name, e);
            return null;
        }
    }

    /// <summary>Pixels of a picture of the given size bled in their own array (pixels drawn again, or of an older file).</summary>
    internal static byte[]? Bled(byte[]? pixels, int width, int height)
    {
        if (pixels is not null && pixels.Length == width * height * 4) EdgeBleed.ApplyInPlace(pixels, width, height);
        return pixels;
    }

    private Sprite? Damaged(string path, bool baked, string name)
    {
        if (baked) _baked!.Reject(path, "it is damaged");
        else Log.Warning($"art cache: '{path}' is damaged; drawing '{name}' again");
        return null;
    }

    private Sprite? Unreadable(string path, bool baked, string name, Exception e)
    {
        if (baked) _baked!.Reject(path, e.Message);
        else Log.Warning($"art cache: cannot read '{path}' ({e.Message}); drawing '{name}' again");
        return null;
    }

    /// <summary>
    /// Keeps the sprite for later starts; true when it is kept. A failure to write is logged once and ends the
    /// keeping for this run (a folder that cannot be written would fail for every sprite alike).
    /// </summary>
    public bool Save(string name, Sprite sprite)
    {
        if (Volatile.Read(ref _broken)) return false;
        try
        {
            if (Interlocked.Exchange(ref _staleRemoved, 1) == 0) RemoveOtherBuilds();
            AtomicFile.Write(PathOf(name), stream => Write(sprite, stream));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref _broken, true))
                Log.Warning($"art cache: cannot keep '{name}' ({e.Message}); pictures are drawn again on every start");
            return false;
        }
    }

    public static byte[] Encode(Sprite sprite)
    {
        using var memory = new MemoryStream();
        Write(sprite, memory);
        return memory.ToArray();
    }

    /// <summary>
    /// Writes the sprite's file: the header, the picture's pixels edge-bled, the CRC of both. The pixels are bled
    /// in the picture's own array (only colours of fully transparent pixels change, as any upload would change
    /// them), so write a picture that nothing else reads meanwhile.
    /// </summary>
    private static void Write(Sprite sprite, Stream stream)
    {
        var image = sprite.texture;
        BleedForKeeping(image);
        var names = System.Text.Encoding.UTF8.GetBytes(sprite.name + "\n" + image.Name);
        var header = new byte[FixedHeader + 4 + names.Length];
        var span = header.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Format);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], image.Height);
        float[] numbers = [sprite.pivot.X, sprite.pivot.Y, sprite.pixelsPerUnit, sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W];
        for (var i = 0; i < numbers.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(span[(16 + 4 * i)..], numbers[i]);
        BinaryPrimitives.WriteInt32LittleEndian(span[FixedHeader..], names.Length);
        names.CopyTo(span[(FixedHeader + 4)..]);
        var pixels = image.Pixels;
        var crc = Crc32.Compute(pixels, Crc32.Compute(header));
        stream.Write(header);
        stream.Write(pixels);
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(tail, crc);
        stream.Write(tail);
    }

    /// <summary>The sprite, or null when the bytes are not a whole file of this format.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> span)
    {
        if (span.Length < FixedHeader + 8 || BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic) return null;
        var format = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
        if (!IsReadable(format)) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(span[8..]), height = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        var nameLength = BinaryPrimitives.ReadInt32LittleEndian(span[FixedHeader..]);
        if (width <= 0 || height <= 0 || nameLength < 0
            || (long)FixedHeader + 4 + nameLength + (long)width * height * 4 + 4 != span.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(span[^4..]) != Crc32.Compute(span[..^4])) return null;
        var n = new float[7];
        for (var i = 0; i < n.Length; i++) n[i] = BinaryPrimitives.ReadSingleLittleEndian(span[(16 + 4 * i)..]);
        var names = System.Text.Encoding.UTF8.GetString(span.Slice(FixedHeader + 4, nameLength)).Split('\n');
        if (names.Length != 2) return null;
        var image = new PixelImage(names[1], width, height);
        span.Slice(FixedHeader + 4 + nameLength, image.Pixels.Length).CopyTo(image.Pixels);
        if (format == Format) image.MarkEdgeBled();
        return new Sprite(names[0], image, new Vector2(n[0], n[1]), n[2], new Vector4(n[3], n[4], n[5], n[6]));
    }

    /// <summary>Whether files of this format are read.</summary>
    internal static bool IsReadable(int format) => format is Format or UnbledFormat;

    /// <summary>Bleeds the picture's pixels where they are, unless they are already; a picture with no source of its own is marked bled.</summary>
    private static void BleedForKeeping(PixelImage image)
    {
        if (image.IsEdgeBled) return;
        EdgeBleed.ApplyInPlace(image.Pixels, image.Width, image.Height);
        if (!image.HasSource) image.MarkEdgeBled();
    }

    private void RemoveOtherBuilds()
    {
        var parent = Path.GetDirectoryName(_folder)!;
        if (!Directory.Exists(parent)) return;
        foreach (var dir in Directory.GetDirectories(parent))
        {
            if (string.Equals(dir, _folder, StringComparison.Ordinal)) continue;
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"art cache: cannot remove the older '{dir}' ({e.Message})");
            }
        }
    }
}
