namespace SandSort.Engine;

/// <summary>
/// A picture held in memory as straight (not premultiplied) RGBA bytes, top row first. Generated art
/// draws into these; the desktop layer uploads them as textures, keyed by reference, and re-uploads
/// when <see cref="Version"/> changes.
/// <para>
/// A picture whose pixels can be made again (<see cref="SetSource"/>: read back from a file, or drawn
/// again) may let them go once they are uploaded (<see cref="ReleasePixels"/>); the next read of
/// <see cref="Pixels"/> makes them again. A picture can also start without pixels
/// (<see cref="Deferred"/>), so one that is never read never holds them. Editing the pixels and calling
/// <see cref="MarkChanged"/> forgets the source: an edited picture always keeps its pixels.
/// </para>
/// <para>
/// A picture read back from a file written after <see cref="EdgeBleed"/> is marked so (<see cref="IsEdgeBled"/>):
/// an upload then takes its pixels as they are instead of bleeding them again.
/// </para>
/// </summary>
public sealed class PixelImage
{
    private readonly object _gate = new();
    private byte[]? _pixels;
    private Func<byte[]>? _source;
    private int _sourceVersion;
    private bool _remaking;
    private bool _letGo;
    private bool _edgeBled;
    private int _edgeBledVersion;

    public PixelImage(string name, int width, int height)
    {
        CheckSize(name, width, height);
        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[ByteCount];
    }

    private PixelImage(string name, int width, int height, Func<byte[]> source, bool edgeBled)
    {
        CheckSize(name, width, height);
        Name = name;
        Width = width;
        Height = height;
        _source = source;
        _edgeBled = edgeBled;
    }

    /// <summary>A picture whose pixels are made by <paramref name="source"/> only when first read.</summary>
    /// <param name="edgeBled">Whether every array the source makes is edge-bled already (see <see cref="IsEdgeBled"/>).</param>
    public static PixelImage Deferred(string name, int width, int height, Func<byte[]> source, bool edgeBled = false) =>
        new(name, width, height, source, edgeBled);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether something can make the pixels again.</summary>
    public bool HasSource
    {
        get
        {
            lock (_gate) return _source is not null;
        }
    }

    /// <summary>Bytes of the picture's pixels (whether held now or not).</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>RGBA bytes, row-major from the top-left corner (made again from the source if they were let go).</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Remake();

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => Volatile.Read(ref _pixels) is not null;

    /// <summary>Whether the pixels could be let go now and made again unchanged.</summary>
    public bool CanRelease
    {
        get
        {
            lock (_gate) return _source is not null && _sourceVersion == Version;
        }
    }

    /// <summary>
    /// Whether the pixels held now and all the source makes carry the colours <see cref="EdgeBleed"/> gives
    /// fully transparent pixels (bleeding them again changes nothing); ends with the next edit.
    /// </summary>
    public bool IsEdgeBled
    {
        get
        {
            lock (_gate) return _edgeBled && _edgeBledVersion == Version;
        }
    }

    /// <summary>Notes that the pixels held now, and all the source makes, are edge-bled (until the next edit).</summary>
    public void MarkEdgeBled()
    {
        lock (_gate)
        {
            _edgeBled = true;
            _edgeBledVersion = Version;
        }
    }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels are edited.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        lock (_gate)
        {
            Version++;
            if (_pixels is not null) _source = null; // edited pixels cannot be made again
        }
    }

    /// <summary>
    /// Names what makes the current pixels again (as many times as asked, each time a new array of
    /// <see cref="ByteCount"/> bytes), so they may be let go while unchanged.
    /// </summary>
    /// <param name="edgeBled">Whether the pixels held now and all the source makes are edge-bled (see <see cref="IsEdgeBled"/>).</param>
    public void SetSource(Func<byte[]> source, bool edgeBled = false)
    {
        lock (_gate)
        {
            _source = source;
            _sourceVersion = Version;
            _edgeBled = edgeBled;
            _edgeBledVersion = Version;
        }
    }

    /// <summary>
    /// A picture with the same pixels that makes them from this one's source when first read, holding none
    /// now (for a single use whose pixels should go with it); null when this picture has no source.
    /// </summary>
    public PixelImage? DeferredTwin()
    {
        lock (_gate)
        {
            if (_source is not { } source || _sourceVersion != Version) return null;
            return Deferred(Name, Width, Height, source, _edgeBled && _edgeBledVersion == Version);
        }
    }

    /// <summary>Lets the pixels go when they can be made again unchanged; true when they were let go.</summary>
    public bool ReleasePixels()
    {
        lock (_gate)
        {
            if (_source is null || _sourceVersion != Version) return false;
            _pixels = null;
            _letGo = true;
            return true;
        }
    }

    /// <summary>
    /// Makes the pixels ahead of their first use (on a worker, say), unless they were let go before: whoever
    /// let them go had used them, and reading them back would only hold them again.
    /// </summary>
    public void Preload()
    {
        lock (_gate)
        {
            if (_pixels is null && !_letGo) Remake();
        }
    }

    public Color GetPixel(int x, int y)
    {
        var p = Pixels;
        var i = (y * Width + x) * 4;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var p = Pixels;
        var i = (y * Width + x) * 4;
        p[i] = ToByte(c.r);
        p[i + 1] = ToByte(c.g);
        p[i + 2] = ToByte(c.b);
        p[i + 3] = ToByte(c.a);
    }

    /// <summary>Alpha (0..1) at a point given in 0..1 texture coordinates (v = 0 at the bottom).</summary>
    public float AlphaAt(float u, float v)
    {
        var x = Math.Clamp((int)(u * Width), 0, Width - 1);
        var y = Math.Clamp((int)((1 - v) * Height), 0, Height - 1);
        return Pixels[(y * Width + x) * 4 + 3] / 255f;
    }

    private byte[] Remake()
    {
        lock (_gate)
        {
            if (_pixels is { } held) return held;
            if (_remaking) throw new InvalidOperationException($"image '{Name}': its source reads the image itself");
            byte[] made;
            _remaking = true;
            try
            {
                made = _source!();
            }
            finally
            {
                _remaking = false;
            }
            if (made.Length != ByteCount)
                throw new InvalidOperationException($"image '{Name}': its source made {made.Length} bytes, not {ByteCount}");
            Volatile.Write(ref _pixels, made);
            return made;
        }
    }

    private static void CheckSize(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"image '{name}' must have a positive size");
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
