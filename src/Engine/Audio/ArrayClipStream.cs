/*
 * Serves samples in order from a single cursor, which Seek places by frame and Read moves on by
 * the samples it copies.
 */
namespace SandSort.Engine;

/// <summary>A reader over samples held in memory, as floats or as 16-bit samples.</summary>
public sealed class ArrayClipStream : IClipStream
{
    private readonly ReadOnlyMemory<float> _floats;
    private readonly ReadOnlyMemory<short> _pcm;
    private readonly int _channels;
    private readonly int _length;
    private int _position;

    public ArrayClipStream(ReadOnlyMemory<float> samples, int channels)
    {
        _floats = samples;
        _channels = Math.Max(1, channels);
        _length = samples.Length;
    }

    public ArrayClipStream(ReadOnlyMemory<short> samples, int channels)
    {
        _pcm = samples;
        _channels = Math.Max(1, channels);
        _length = samples.Length;
    }

    /// <summary>
    /// Multiplying as long keeps a large frame from overflowing before the clamp; with 2 channels,
    /// frame 3 becomes sample 6.
    /// </summary>
    public void Seek(int frame) => _position = (int)Math.Clamp(frame * (long)_channels, 0, _length);

    public int Read(Span<float> into)
    {
        // Falls short of the request near the end, and is 0 once there.
        var count = Math.Min(into.Length, _length - _position);
        // An empty 16-bit clip also comes here, where both slices are empty.
        if (_pcm.IsEmpty) _floats.Span.Slice(_position, count).CopyTo(into);
        else Pcm16.ToFloats(_pcm.Span.Slice(_position, count), into);
        _position += count;
        return count;
    }

    public void Dispose() { }
}
