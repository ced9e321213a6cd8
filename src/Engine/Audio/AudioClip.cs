namespace SandSort.Engine;

/// <summary>
/// Sound as interleaved float samples in -1..1. A clip is either given its samples, or told its length and
/// how to make them (synthesised sound): then nothing is made until the samples are first needed, by
/// <see cref="Load"/> on a worker or by reading <see cref="Samples"/>, and they are made only once.
/// A streamed clip (<see cref="Streamed"/>, long music) is made as a source that readers stream from
/// block by block (<see cref="OpenStream"/>), so it is never held whole to be played.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private readonly Lazy<IClipStreamSource>? _source;
    private readonly TaskScheduler _scheduler;
    private readonly int _frames;
    private Task? _loading;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples.Length / Math.Max(1, channels), sampleRate, channels, new Lazy<float[]>(samples), null, TaskScheduler.Default)
    {
    }

    /// <param name="frames">Length in frames (samples per channel), known before the samples are made.</param>
    /// <param name="make">Makes the samples; called at most once, on whichever thread first needs them.</param>
    /// <param name="scheduler">Where <see cref="Load"/> makes them (the thread pool by default).</param>
    public AudioClip(string name, int frames, int sampleRate, int channels, Func<float[]> make, TaskScheduler? scheduler = null)
        : this(name, frames, sampleRate, channels, new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), null, scheduler ?? TaskScheduler.Default)
    {
    }

    private AudioClip(string name, int frames, int sampleRate, int channels, Lazy<float[]> samples, Lazy<IClipStreamSource>? source, TaskScheduler scheduler)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a positive rate and channel count");
        this.name = name;
        _frames = Math.Max(0, frames);
        _samples = samples;
        _source = source;
        _scheduler = scheduler;
        frequency = sampleRate;
        this.channels = channels;
    }

    /// <summary>
    /// A clip played from a stream source: <paramref name="prepare"/> makes the source (at most once, by
    /// <see cref="Load"/> on <paramref name="scheduler"/> or by the first reader), and every voice reads it in blocks.
    /// </summary>
    public static AudioClip Streamed(string name, int frames, int sampleRate, int channels, Func<IClipStreamSource> prepare, TaskScheduler? scheduler = null)
    {
        var source = new Lazy<IClipStreamSource>(prepare, LazyThreadSafetyMode.ExecutionAndPublication);
        var whole = new Lazy<float[]>(() => ReadWhole(source.Value, frames * channels), LazyThreadSafetyMode.ExecutionAndPublication);
        return new AudioClip(name, frames, sampleRate, channels, whole, source, scheduler ?? TaskScheduler.Default);
    }

    public string name { get; }

    /// <summary>
    /// The samples, made now on the calling thread if they are not made yet. A streamed clip reads its whole
    /// stream into memory for this (tools and tests); playing it never does.
    /// </summary>
    public float[] Samples => _samples.Value;

    /// <summary>Whether the clip can play at once: its samples, or a streamed clip's source, are made.</summary>
    public bool IsLoaded => _source?.IsValueCreated ?? _samples.IsValueCreated;

    /// <summary>Whether voices read this clip from a stream source rather than from its samples.</summary>
    public bool IsStreamed => _source is not null;

    /// <summary>Bytes of sound this clip keeps in memory now.</summary>
    public long ResidentBytes =>
        (_samples.IsValueCreated ? _samples.Value.Length * (long)sizeof(float) : 0)
        + (_source is { IsValueCreated: true } source ? source.Value.ResidentBytes : 0);

    public int frequency { get; }
    public int channels { get; }
    public int samples => _source is null && IsLoaded ? Samples.Length / channels : _frames;
    public float length => samples / (float)frequency;

    /// <summary>A reader from the clip's start (making the clip first if needed); the caller disposes it.</summary>
    public IClipStream OpenStream() => _source is { } source ? source.Value.Open() : new ArrayClipStream(Samples, channels);

    /// <summary>Makes the clip in the background; the same task for every call. A failure to make it faults the task.</summary>
    public Task Load()
    {
        if (IsLoaded) return Task.CompletedTask;
        lock (_samples)
            return _loading ??= Task.Factory.StartNew(Make, CancellationToken.None, TaskCreationOptions.DenyChildAttach, _scheduler);
    }

    public override string ToString() => $"AudioClip {name} ({length:0.00}s)";

    private void Make()
    {
        if (_source is not null) _ = _source.Value;
        else _ = _samples.Value;
    }

    private static float[] ReadWhole(IClipStreamSource source, int count)
    {
        var whole = new float[count];
        using var stream = source.Open();
        stream.ReadFully(whole);
        return whole;
    }
}
