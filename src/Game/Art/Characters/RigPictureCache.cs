using System.Buffers.Binary;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Baking;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// The drawn pictures of the chapter characters kept as files beside the art kit's sprites (in the same
/// build subfolder, so a changed drawing is never served from an older build's file), so a later start
/// reads a character back instead of drawing her again. One file per picture ("{escaped name}.rig"): "SRIG",
/// format, the attachment's offset, rotation and scale, a CRC-32 of those, and the sprite as the sprite cache
/// encodes it (with its own CRC-32). Files are written atomically; a file that does not read back whole is logged
/// and the picture drawn again. A picture read back holds no pixels until they are needed. With
/// <see cref="BakedFiles"/>, a picture baked with the game is read from there first (never written).
/// </summary>
public sealed class RigPictureCache
{
    private const uint Magic = 0x47495253; // "SRIG" little-endian
    private const int Format = 1;
    private const int Numbers = 4 + 4 + 4 * 4;
    private const int Header = Numbers + 4;
    private readonly string _folder;
    private readonly BakedFiles? _baked;
    private bool _broken;

    /// <param name="artCacheFolder">The art kit's cache folder (the build subfolder is added here).</param>
    /// <param name="baked">Pictures baked with the game, read before the cache's own files; null: none.</param>
    public RigPictureCache(string artCacheFolder, BakedFiles? baked = null)
    {
        _folder = Path.Combine(artCacheFolder, SpriteCache.BuildKey());
        _baked = baked;
    }

    public string PathOf(string pictureName) => Path.Combine(_folder, FileName(pictureName));

    /// <summary>The picture's file in a baked folder.</summary>
    public static string BakedPathOf(string pictureName) => BakedFiles.ArtFolder + "/" + FileName(pictureName);

    private static string FileName(string pictureName) => Uri.EscapeDataString(pictureName) + ".rig";

    /// <summary>The kept picture as an attachment of <paramref name="slot"/>, or null when there is none that reads back whole.</summary>
    public RigAttachment? TryLoad(string slot, string pictureName)
    {
        foreach (var (path, isBaked) in Places(pictureName))
            if (TryLoad(path, isBaked, slot, pictureName) is { } picture) return picture;
        return null;
    }

    /// <summary>
    /// The attachment kept in the file, checked whole now (through a small buffer), its picture holding no pixels:
    /// they are read from the file when first needed.
    /// </summary>
    private RigAttachment? TryLoad(string path, bool isBaked, string slot, string pictureName)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var numbers = ReadNumbers(path);
            var header = numbers is null ? null : SpriteFileHeader.Read(path, start: Header);
            if (numbers is not { } n || header is null)
            {
                Refuse(path, isBaked, pictureName, "it is damaged");
                return null;
            }
            var image = PixelImage.Deferred(header.ImageName, header.Width, header.Height,
                () => ReadPixels(path, isBaked, pictureName, header) ?? throw new InvalidDataException($"character cache: '{path}' no longer reads back"),
                edgeBled: true);
            var sprite = new Sprite(header.SpriteName, image, header.Pivot, header.PixelsPerUnit, header.Border);
            return new RigAttachment(slot, sprite, new Vector2(n[0], n[1]), n[2], n[3]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(path, isBaked, pictureName, e.Message);
            return null;
        }
    }

    /// <summary>The kept picture's pixels (edge-bled) when its file holds a picture of this size that reads back whole; else null (logged).</summary>
    public byte[]? LoadPixels(string pictureName, int width, int height)
    {
        foreach (var (path, isBaked) in Places(pictureName))
        {
            try
            {
                if (File.Exists(path) && ReadNumbers(path) is not null && SpriteFileHeader.Peek(path, start: Header) is { } header
                    && header.Width == width && header.Height == height && ReadPixels(path, isBaked, pictureName, header) is { } pixels)
                    return pixels;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Refuse(path, isBaked, pictureName, e.Message);
            }
        }
        return null;
    }

    private IEnumerable<(string path, bool isBaked)> Places(string pictureName)
    {
        if (_baked?.Find(BakedPathOf(pictureName)) is { } baked) yield return (baked, true);
        yield return (PathOf(pictureName), false);
    }

    private byte[]? ReadPixels(string path, bool isBaked, string pictureName, SpriteFileHeader header)
    {
        if (isBaked && _baked!.IsRejected(path)) return null;
        var pixels = header.ReadPixels(path);
        if (pixels is null) Refuse(path, isBaked, pictureName, "it is damaged");
        return header.EdgeBled ? pixels : SpriteCache.Bled(pixels, header.Width, header.Height);
    }

    /// <summary>The attachment's offset, rotation and scale, when the file starts as a picture file of this format; else null.</summary>
    private static float[]? ReadNumbers(string path)
    {
        Span<byte> head = stackalloc byte[Header];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
            if (file.ReadAtLeast(head, Header, throwOnEndOfStream: false) != Header) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || BinaryPrimitives.ReadInt32LittleEndian(head[4..]) != Format
            || BinaryPrimitives.ReadUInt32LittleEndian(head[Numbers..]) != Crc32.Compute(head[..Numbers])) return null;
        var n = new float[4];
        for (var i = 0; i < n.Length; i++) n[i] = BinaryPrimitives.ReadSingleLittleEndian(head[(8 + 4 * i)..]);
        return n;
    }

    private void Refuse(string path, bool isBaked, string pictureName, string reason)
    {
        if (isBaked) _baked!.Reject(path, reason);
        else Log.Warning($"character cache: cannot use '{path}' ({reason}); drawing '{pictureName}' again");
    }

    /// <summary>
    /// Keeps the picture for later starts; true when it is kept. A failure to write is logged once and ends the
    /// keeping for this run.
    /// </summary>
    public bool Save(RigAttachment attachment)
    {
        if (Volatile.Read(ref _broken)) return false;
        try
        {
            AtomicFile.Write(PathOf(attachment.sprite.name), Encode(attachment));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref _broken, true))
                Log.Warning($"character cache: cannot keep '{attachment.sprite.name}' ({e.Message}); characters are drawn again on every start");
            return false;
        }
    }

    public static byte[] Encode(RigAttachment attachment)
    {
        var sprite = SpriteCache.Encode(attachment.sprite);
        var bytes = new byte[Header + sprite.Length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Format);
        float[] numbers = [attachment.offset.X, attachment.offset.Y, attachment.rotation, attachment.scale];
        for (var i = 0; i < numbers.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(span[(8 + 4 * i)..], numbers[i]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[Numbers..], Crc32.Compute(span[..Numbers]));
        sprite.CopyTo(span[Header..]);
        return bytes;
    }

    /// <summary>The attachment, or null when the bytes are not a whole file of this format.</summary>
    public static RigAttachment? Decode(string slot, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (bytes.Length < Header
            || BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Format
            || BinaryPrimitives.ReadUInt32LittleEndian(span[Numbers..]) != Crc32.Compute(span[..Numbers])) return null;
        var n = new float[4];
        for (var i = 0; i < n.Length; i++) n[i] = BinaryPrimitives.ReadSingleLittleEndian(span[(8 + 4 * i)..]);
        var sprite = SpriteCache.Decode(span[Header..]);
        return sprite is null ? null : new RigAttachment(slot, sprite, new Vector2(n[0], n[1]), n[2], n[3]);
    }
}
