namespace SandSort.Game.Audio.Synthesis;

/// <summary>
/// A small Schroeder reverb: four damped feedback combs in parallel, then two all-pass diffusers.
/// Delay lengths are scaled from 44.1 kHz so the room sounds the same at any rate.
/// </summary>
public sealed class Reverb
{
    private readonly DelayLine[] _combs;
    private readonly DelayLine[] _allPasses;
    private readonly float[] _combState;
    private readonly float _feedback;
    private readonly float _damping;

    public Reverb(int sampleRate, float roomSize = 0.82f, float damping = 0.35f)
    {
        var scale = sampleRate / 44100.0;
        _combs = new[] { 1116, 1188, 1277, 1356 }.Select(n => new DelayLine((int)(n * scale))).ToArray();
        _allPasses = new[] { 556, 441 }.Select(n => new DelayLine((int)(n * scale))).ToArray();
        _combState = new float[_combs.Length];
        _feedback = roomSize;
        _damping = damping;
    }

    /// <summary>The wet signal for one input sample.</summary>
    public float Process(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var delayed = _combs[i].Read();
            _combState[i] = delayed * (1f - _damping) + _combState[i] * _damping;
            _combs[i].Write(input + _combState[i] * _feedback);
            sum += delayed;
        }
        var output = sum * 0.25f;
        foreach (var ap in _allPasses)
        {
            var delayed = ap.Read();
            ap.Write(output + delayed * 0.5f);
            output = delayed - output * 0.5f;
        }
        return output;
    }

    /// <summary>Adds reverb to a one-shot sound (leave room at the end for the tail).</summary>
    public static void Apply(float[] data, int sampleRate, float mix, float roomSize = 0.8f)
    {
        var reverb = new Reverb(sampleRate, roomSize);
        for (var i = 0; i < data.Length; i++) data[i] += reverb.Process(data[i]) * mix;
    }

    /// <summary>
    /// Seconds of a loop's end fed through the reverb before it writes the start: the room forgets its
    /// input by more than 140 dB in that time, so this is as good as having played the loop forever.
    /// </summary>
    public const float LoopWarmUpSeconds = 3f;

    /// <summary>
    /// Adds reverb to a loop as if it had been playing forever: the loop's last seconds fill the reverb,
    /// then the whole loop is written, so the tail of the end rings into the start.
    /// </summary>
    public static void ApplyLoop(float[] data, int sampleRate, float mix, float roomSize = 0.82f)
    {
        var reverb = new Reverb(sampleRate, roomSize);
        for (var i = Math.Max(0, data.Length - (int)(LoopWarmUpSeconds * sampleRate)); i < data.Length; i++) reverb.Process(data[i]);
        for (var i = 0; i < data.Length; i++) data[i] += reverb.Process(data[i]) * mix;
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] _buffer = new float[Math.Max(1, length)];
        private int _index;

        public float Read() => _buffer[_index];

        public void Write(float value)
        {
            _buffer[_index] = value;
            if (++_index == _buffer.Length) _index = 0;
        }
    }
}
