namespace SandSort.Engine;

/// <summary>
/// Reads a clip's samples block by block from any frame, so a long clip can play without being held
/// whole. One reader serves one voice; it is not shared between threads.
/// </summary>
public interface IClipStream : IDisposable
{
    /// <summary>Moves to <paramref name="frame"/> (clamped to the clip).</summary>
    void Seek(int frame);

    /// <summary>Reads the next interleaved samples into <paramref name="into"/>; fewer only at the clip's end (none there).</summary>
    int Read(Span<float> into);
}

/// <summary>Reading helpers over any clip reader.</summary>
public static class ClipStreamReading
{
    /// <summary>Reads until <paramref name="into"/> is full or the clip ends; returns how many samples were read.</summary>
    public static int ReadFully(this IClipStream stream, Span<float> into)
    {
        var read = 0;
        while (read < into.Length && stream.Read(into[read..]) is var n and > 0) read += n;
        return read;
    }
}
