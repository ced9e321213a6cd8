namespace SandSort.Engine;

/// <summary>
/// Feeds a sound device's stream from a clip reader, one block of 16-bit samples at a time: a looping voice
/// goes on from the clip's first frame right after its last, so the seam has no gap; a voice that does not
/// loop is followed by silence. Holds one block of floats, whatever the clip's length.
/// </summary>
public sealed class ClipFeed : IDisposable
{
    private readonly IClipStream _stream;
    private readonly float[] _block;

    /// <param name="blockSamples">The most samples (frames × channels) one <see cref="Fill"/> asks for.</param>
    public ClipFeed(IClipStream stream, int blockSamples)
    {
        _stream = stream;
        _block = new float[Math.Max(1, blockSamples)];
    }

    public void Seek(int frame) => _stream.Seek(frame);

    /// <summary>Fills all of <paramref name="into"/>: round and round the clip when <paramref name="loop"/>, else up to its end and silence after.</summary>
    public void Fill(Span<short> into, bool loop)
    {
        var filled = 0;
        var restarted = false;
        while (filled < into.Length)
        {
            var wanted = Math.Min(_block.Length, into.Length - filled);
            var read = _stream.Read(_block.AsSpan(0, wanted));
            Pcm16.FromFloats(_block.AsSpan(0, read), into.Slice(filled, read));
            filled += read;
            if (read > 0) restarted = false;
            if (read == wanted) continue;
            if (!loop || restarted) break; // an empty clip never fills, even when looping
            _stream.Seek(0);
            restarted = true;
        }
        into[filled..].Clear();
    }

    public void Dispose() => _stream.Dispose();
}
