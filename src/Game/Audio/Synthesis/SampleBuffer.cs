using System.Runtime.CompilerServices;

namespace SandSort.Game.Audio.Synthesis;

/// <summary>
/// Mono samples being rendered. A looping buffer wraps writes past its end around to its start, so
/// notes that ring over the loop point continue seamlessly at the beginning.
/// </summary>
public sealed class SampleBuffer(int length, int sampleRate, bool loop)
{
    public float[] Data { get; } = new float[length];
    public int SampleRate { get; } = sampleRate;
    public bool Loop { get; } = loop;
    public int Length => Data.Length;

    public static SampleBuffer ForSeconds(double seconds, int sampleRate) => new((int)Math.Ceiling(seconds * sampleRate), sampleRate, false);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        var data = Data;
        if ((uint)index >= (uint)data.Length)
        {
            if (!Loop) return;
            index %= data.Length;
            if (index < 0) index += data.Length;
        }
        data[index] += value;
    }

    public int SampleAt(double seconds) => (int)Math.Round(seconds * SampleRate);
}
