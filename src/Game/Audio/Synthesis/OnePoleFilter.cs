/*
 * Smooths a signal by moving one remembered value towards each input; both outputs advance it, so
 * call just one per sample.
 */
namespace SandSort.Game.Audio.Synthesis;

/// <summary>A first-order low-pass; its complement gives the high-pass.</summary>
public struct OnePoleFilter
{
    private float _coefficient;
    private float _state;

    public OnePoleFilter(float cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    /// <summary>
    /// At the cap the coefficient is about 0.94, below 1.
    /// </summary>
    public void SetCutoff(float cutoffHz, int sampleRate) =>
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoffHz, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float x) => _state += (x - _state) * _coefficient;

    public float HighPass(float x) => x - LowPass(x);
}
