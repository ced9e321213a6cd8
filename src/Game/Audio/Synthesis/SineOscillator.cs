namespace SandSort.Game.Audio.Synthesis;

/// <summary>
/// A sine made by turning a unit vector a fixed angle each sample (in double precision, so it keeps its
/// size and pitch over minutes): one multiply-add pair per sample instead of a sine call.
/// </summary>
public struct SineOscillator
{
    private readonly double _cos;
    private readonly double _sin;
    private double _x;
    private double _y;

    public SineOscillator(double hz, int sampleRate)
    {
        var step = 2 * Math.PI * hz / sampleRate;
        _cos = Math.Cos(step);
        _sin = Math.Sin(step);
        _x = 1;
        _y = 0;
    }

    /// <summary>sin(2π·hz·i / rate) for the i-th call, counting from 0.</summary>
    public float Next()
    {
        var value = (float)_y;
        var x = _x * _cos - _y * _sin;
        _y = _x * _sin + _y * _cos;
        _x = x;
        return value;
    }
}
