namespace SandSort.Game.Audio.Synthesis;

/// <summary>Seeded white and pink noise (xorshift, Paul Kellet's economy pink filter).</summary>
public sealed class NoiseGenerator(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;
    private float _b0, _b1, _b2;

    /// <summary>Uniform in [-1, 1).</summary>
    public float White()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 8388608f - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (White() + 1f) * 0.5f;

    public float Range(float min, float max) => min + (max - min) * Next();

    public float Pink()
    {
        var w = White();
        _b0 = 0.99765f * _b0 + w * 0.0990460f;
        _b1 = 0.96300f * _b1 + w * 0.2965164f;
        _b2 = 0.57000f * _b2 + w * 1.0526913f;
        return (_b0 + _b1 + _b2 + w * 0.1848f) * 0.25f;
    }
}
