namespace SandSort.Engine;

/// <summary>
/// Sound as interleaved float samples in -1..1. A clip is either given its samples, or told its length and
/// how to make them (long synthesised music): then nothing is made until the samples are first needed, by
/// <see cref="Load"/> on a worker or by reading <see cref="Samples"/>, and they are made only once.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private readonly TaskScheduler _scheduler;
    private readonly int _frames;
    private Task? _loading;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples.Length / Math.Max(1, channels), sampleRate, channels, new Lazy<float[]>(samples), TaskScheduler.Default)
    {
    }

    /// <param name="frames">Length in frames (samples per channel), known before the samples are made.</param>
    /// <param name="make">Makes the samples; called at most once, on whichever thread first needs them.</param>
    /// <param name="scheduler">Where <see cref="Load"/> makes them (the thread pool by default).</param>
    public AudioClip(string name, int frames, int sampleRate, int channels, Func<float[]> make, TaskScheduler? scheduler = null)
        : this(name, frames, sampleRate, channels, new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), scheduler ?? TaskScheduler.Default)
    {
    }

    private AudioClip(string name, int frames, int sampleRate, int channels, Lazy<float[]> samples, TaskScheduler scheduler)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a positive rate and channel count");
        this.name = name;
        _frames = Math.Max(0, frames);
        _samples = samples;
        _scheduler = scheduler;
        frequency = sampleRate;
        this.channels = channels;
    }

    public string name { get; }

    /// <summary>The samples, made now on the calling thread if they are not made yet.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Whether the samples are there (always, for a clip given its samples).</summary>
    public bool IsLoaded => _samples.IsValueCreated;

    public int frequency { get; }
    public int channels { get; }
    public int samples => IsLoaded ? Samples.Length / channels : _frames;
    public float length => samples / (float)frequency;

    /// <summary>Makes the samples in the background; the same task for every call. A failure to make them faults the task.</summary>
    public Task Load()
    {
        if (IsLoaded) return Task.CompletedTask;
        lock (_samples)
            return _loading ??= Task.Factory.StartNew(() => _ = _samples.Value, CancellationToken.None, TaskCreationOptions.DenyChildAttach, _scheduler);
    }

    public override string ToString() => $"AudioClip {name} ({length:0.00}s)";
}
