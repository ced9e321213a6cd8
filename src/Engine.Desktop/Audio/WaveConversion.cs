namespace SandSort.Engine.Desktop;

/// <summary>Float samples in -1..1 as signed 16-bit samples (clamped), the format the sound device takes.</summary>
public static class WaveConversion
{
    public static short[] ToPcm16(ReadOnlySpan<float> samples) => Pcm16.FromFloats(samples);

    public static short ToPcm16(float sample) => Pcm16.FromFloat(sample);
}
