/*
 * Filters one signal per instance, since both outputs advance the same low and band state; Tune
 * leaves that state alone, so a sweep can retune between samples.
 */
namespace SandSort.Game.Audio.Synthesis;

/// <summary>A resonant state-variable filter (Chamberlin form, run twice per sample for stability).</summary>
public struct StateVariableFilter
{
    private float _f;
    private float _damping;
    private float _low;
    private float _band;

    public StateVariableFilter(float centreHz, float q, int sampleRate) : this() => Tune(centreHz, q, sampleRate);

    public void Tune(float centreHz, float q, int sampleRate)
    {
        // Divides by twice the rate because Step runs twice per sample; the cap holds _f to about
        // 0.62.
        _f = 2f * MathF.Sin(MathF.PI * Math.Min(centreHz, sampleRate * 0.2f) / (2f * sampleRate));
        _damping = 1f / Math.Max(0.5f, q);
    }

    public float BandPass(float x)
    {
        Step(x);
        Step(x);
        return _band;
    }

    public float LowPass(float x)
    {
        Step(x);
        Step(x);
        return _low;
    }

    private void Step(float x)
    {
        _low += _f * _band;
        var high = x - _low - _damping * _band;
        _band += _f * high;
    }
}
