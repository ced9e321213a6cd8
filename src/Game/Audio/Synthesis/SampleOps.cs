namespace SandSort.Game.Audio.Synthesis;

/// <summary>Finishing steps for rendered sound: level, DC, fades.</summary>
public static class SampleOps
{
    public const float TargetPeak = 0.9f;

    public static float Peak(ReadOnlySpan<float> data)
    {
        var peak = 0f;
        foreach (var x in data) peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalise(float[] data, float peak = TargetPeak)
    {
        var current = Peak(data);
        if (current <= 1e-9f) return;
        var k = peak / current;
        for (var i = 0; i < data.Length; i++) data[i] *= k;
    }

    /// <summary>Removes any constant offset.</summary>
    public static void RemoveDc(float[] data)
    {
        if (data.Length == 0) return;
        var mean = 0.0;
        foreach (var x in data) mean += x;
        var m = (float)(mean / data.Length);
        for (var i = 0; i < data.Length; i++) data[i] -= m;
    }

    /// <summary>Ramps the first and last <paramref name="seconds"/> in and out, so the clip starts and ends at zero.</summary>
    public static void FadeEdges(float[] data, int sampleRate, float seconds = 0.004f)
    {
        var n = Math.Min(data.Length / 2, (int)(seconds * sampleRate));
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            k *= k;
            data[i] *= k;
            data[data.Length - 1 - i] *= k;
        }
        if (data.Length > 0)
        {
            data[0] = 0f;
            data[^1] = 0f;
        }
    }

    /// <summary>The usual ending of a one-shot effect: no offset, clean edges, peak at <see cref="TargetPeak"/>.</summary>
    public static float[] FinishEffect(float[] data, int sampleRate, float peak = TargetPeak)
    {
        RemoveDc(data);
        FadeEdges(data, sampleRate);
        Normalise(data, peak);
        return data;
    }
}
