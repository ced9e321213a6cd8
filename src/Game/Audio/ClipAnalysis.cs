using SandSort.Engine;

namespace SandSort.Game.Audio;

/// <summary>Level and continuity figures of a clip, used to check sounds without listening to them.</summary>
/// <param name="RmsStep">Root mean square of the difference between neighbouring samples.</param>
/// <param name="BrightnessHz">Frequency of a sine with the same ratio of <paramref name="RmsStep"/> to RMS: a rough spectral centre.</param>
public sealed record ClipAnalysis(float Peak, float Rms, float DcOffset, float FirstSample, float LastSample, float SeamJump, float LargestStep, float RmsStep, float BrightnessHz, bool HasNaN, float Seconds)
{
    public static ClipAnalysis Of(AudioClip clip)
    {
        var s = clip.Samples;
        double sum = 0, squares = 0, stepSquares = 0;
        float peak = 0, largestStep = 0;
        var nan = false;
        for (var i = 0; i < s.Length; i++)
        {
            var x = s[i];
            if (float.IsNaN(x) || float.IsInfinity(x)) { nan = true; continue; }
            sum += x;
            squares += x * x;
            peak = MathF.Max(peak, MathF.Abs(x));
            if (i == 0) continue;
            var step = x - s[i - 1];
            largestStep = MathF.Max(largestStep, MathF.Abs(step));
            stepSquares += step * step;
        }
        var n = Math.Max(1, s.Length);
        var first = s.Length > 0 ? s[0] : 0f;
        var last = s.Length > 0 ? s[^1] : 0f;
        var rms = (float)Math.Sqrt(squares / n);
        var rmsStep = (float)Math.Sqrt(stepSquares / n);
        var brightness = rms <= 1e-9f ? 0f : clip.frequency / (2f * MathF.PI) * 2f * MathF.Asin(Math.Min(1f, rmsStep / rms / 2f));
        return new ClipAnalysis(peak, rms, (float)(sum / n), first, last, MathF.Abs(last - first), largestStep, rmsStep, brightness, nan, clip.length);
    }

    /// <summary>
    /// How uneven the loudness is over windows of <paramref name="windowSeconds"/>: the larger of loudest ÷
    /// median and median ÷ quietest window RMS. 1 is perfectly steady.
    /// </summary>
    public static float LoudnessSpread(AudioClip clip, float windowSeconds)
    {
        var window = Math.Max(1, (int)(windowSeconds * clip.frequency));
        var levels = new List<float>();
        for (var start = 0; start + window <= clip.Samples.Length; start += window)
        {
            double squares = 0;
            for (var i = start; i < start + window; i++) squares += clip.Samples[i] * clip.Samples[i];
            levels.Add((float)Math.Sqrt(squares / window));
        }
        if (levels.Count == 0) return 1f;
        levels.Sort();
        var median = levels[levels.Count / 2];
        if (median <= 1e-9f) return float.PositiveInfinity;
        return MathF.Max(levels[^1] / median, median / MathF.Max(levels[0], 1e-9f));
    }

    public override string ToString() =>
        $"{Seconds:0.00}s peak {Peak:0.000} rms {Rms:0.000} dc {DcOffset:0.00000} seam {SeamJump:0.0000} step max {LargestStep:0.000} rms {RmsStep:0.0000} bright {BrightnessHz:0} Hz";
}
