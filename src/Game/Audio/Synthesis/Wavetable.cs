using System.Runtime.CompilerServices;

namespace SandSort.Game.Audio.Synthesis;

/// <summary>
/// Single-cycle waveforms sampled into tables and read with linear interpolation. The bright shapes are
/// built from a limited number of harmonics, so they stay soft and free of aliasing in the melodic range.
/// </summary>
public sealed class Wavetable
{
    private const int Size = 4096;
    private readonly float[] _table = new float[Size + 1];

    private Wavetable(Func<double, double> shape)
    {
        var peak = 0.0;
        var raw = new double[Size];
        for (var i = 0; i < Size; i++)
        {
            raw[i] = shape(2 * Math.PI * i / Size);
            peak = Math.Max(peak, Math.Abs(raw[i]));
        }
        for (var i = 0; i < Size; i++) _table[i] = (float)(raw[i] / peak);
        _table[Size] = _table[0];
    }

    public static Wavetable Sine { get; } = new(Math.Sin);

    /// <summary>A sawtooth of 12 harmonics with a gentle roll-off: pads and brass.</summary>
    public static Wavetable SoftSaw { get; } = new(a => Harmonics(a, 12, n => 1.0 / n * Math.Exp(-n * 0.12)));

    /// <summary>Odd harmonics only, hollow and woody: clarinet-like leads.</summary>
    public static Wavetable SoftSquare { get; } = new(a => Harmonics(a, 11, n => n % 2 == 1 ? 1.0 / n : 0));

    /// <summary>A few strong low harmonics: warm organ and bass.</summary>
    public static Wavetable Warm { get; } = new(a => Harmonics(a, 4, n => 1.0 / (n * n)));

    /// <summary>Value at <paramref name="phase"/> in cycles (any real number).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(double phase)
    {
        var f = (phase - Math.Floor(phase)) * Size;
        var i = (int)f;
        var t = (float)(f - i);
        return _table[i] + (_table[i + 1] - _table[i]) * t;
    }

    /// <summary>Value at <paramref name="phase"/> in cycles, already within [0, 1): the oscillators' fast path.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float AtWrapped(double phase)
    {
        var f = phase * Size;
        var i = (int)f;
        var t = (float)(f - i);
        var table = _table;
        return table[i] + (table[i + 1] - table[i]) * t;
    }

    private static double Harmonics(double angle, int count, Func<int, double> amplitude)
    {
        var sum = 0.0;
        for (var n = 1; n <= count; n++) sum += amplitude(n) * Math.Sin(n * angle);
        return sum;
    }
}
