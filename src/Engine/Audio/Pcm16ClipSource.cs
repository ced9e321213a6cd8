namespace SandSort.Engine;

/// <summary>A streamed clip's samples kept in memory as 16 bits (half the bytes of floats).</summary>
public sealed class Pcm16ClipSource(short[] samples, int channels) : IClipStreamSource
{
    public IClipStream Open() => new ArrayClipStream(samples, channels);

    public long ResidentBytes => samples.Length * (long)sizeof(short);
}
