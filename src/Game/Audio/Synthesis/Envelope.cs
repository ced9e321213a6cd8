namespace SandSort.Game.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The note is held for its gate time; the release starts from wherever
/// the envelope is at that moment, so short notes never jump.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Seconds the note sounds in total for a gate of <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => gate + Release;

    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        var r = t - gate;
        if (r >= Release) return 0f;
        var x = 1f - r / Release;
        return Held(gate) * x * x;
    }

    private float Held(float t)
    {
        if (t < Attack) return Attack <= 0f ? 1f : t / Attack;
        var d = t - Attack;
        if (d < Decay) return 1f + (Sustain - 1f) * (d / Decay);
        return Sustain;
    }
}
