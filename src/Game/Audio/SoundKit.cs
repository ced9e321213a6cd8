using System.Collections.Concurrent;
using System.Diagnostics;
using SandSort.Engine;
using SandSort.Game.Audio.Music;

namespace SandSort.Game.Audio;

/// <summary>
/// The game's synthesised sounds by name, 44.1 kHz mono. Clips are made on first request and kept
/// (thread-safe). A piece of music takes a second or so of CPU to make, so its clip is handed out at once
/// with its length and its samples are made only when it is first played (or read): one piece at a time
/// on <see cref="MusicWorkers"/> worker, at most <see cref="MusicPartWorkers"/> of its parts at once, so
/// it never takes every core from the game loop. When <see cref="CacheFolder"/> is set, rendered music
/// is stored there and read back on later runs.
/// </summary>
public static class SoundKit
{
    public const int SampleRate = 44100;

    /// <summary>Bumped whenever the synthesis changes, so cached renderings of older versions are not used.</summary>
    public const int GeneratorVersion = 1;

    /// <summary>How many pieces of music are made at the same time in the background.</summary>
    public const int MusicWorkers = 1;

    /// <summary>How many parts of one piece are rendered at the same time.</summary>
    public const int MusicPartWorkers = 2;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Task<AudioClip>> Prefetched = new(StringComparer.Ordinal);
    private static readonly TaskScheduler MusicScheduler =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, MusicWorkers).ConcurrentScheduler;

    /// <summary>Where rendered music is cached; null keeps everything in memory only.</summary>
    public static string? CacheFolder { get; set; }

    public static IReadOnlyList<string> EffectNames { get; } = SoundRecipes.Effects.Keys.ToList();

    public static IReadOnlyList<string> MusicNames { get; } = SoundRecipes.Music.Keys.ToList();

    public static IReadOnlyList<string> Names { get; } = EffectNames.Concat(MusicNames).ToList();

    public static bool Contains(string name) => SoundRecipes.Effects.ContainsKey(name) || SoundRecipes.Music.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name)
    {
        if (!Contains(name)) throw new KeyNotFoundException($"no sound named '{name}'");
        return Made.GetOrAdd(name, n => new Lazy<AudioClip>(() => Make(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>How many clips hold their samples so far and the bytes of those samples.</summary>
    public static (int count, long bytes) Loaded()
    {
        var loaded = Made.Values.Where(m => m.IsValueCreated && m.Value.IsLoaded).Select(m => m.Value).ToList();
        return (loaded.Count, loaded.Sum(c => c.Samples.Length * (long)sizeof(float)));
    }

    /// <summary>Whether the named clip has been made and is kept.</summary>
    internal static bool IsMade(string name) => Made.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>Drops a kept clip (and its prefetch), so the next request makes it again.</summary>
    internal static void Forget(string name)
    {
        Made.TryRemove(name, out _);
        Prefetched.TryRemove(name, out _);
    }

    /// <summary>
    /// Makes the named clips on worker threads; completes when all are made (asking again for a clip joins
    /// its first request). Music gets its clip, whose samples are still made only when first needed.
    /// </summary>
    public static Task Prefetch(IEnumerable<string> names) => Task.WhenAll(names.Select(InBackground).ToList());

    private static Task<AudioClip> InBackground(string name)
    {
        if (!Contains(name)) return Task.FromException<AudioClip>(new KeyNotFoundException($"no sound named '{name}'"));
        return Prefetched.GetOrAdd(name, n => Task.Run(() => Get(n)));
    }

    private static AudioClip Make(string name)
    {
        if (SoundRecipes.Music.TryGetValue(name, out var style))
            return new AudioClip(name, LoopRenderer.LengthOf(style, SampleRate), SampleRate, 1, () => Timed(name, () => MakeMusic(style)), MusicScheduler);
        return new AudioClip(name, Timed(name, () => SoundRecipes.Effects[name](SampleRate)), SampleRate);
    }

    private static float[] Timed(string name, Func<float[]> make)
    {
        var clock = Stopwatch.StartNew();
        var samples = make();
        Log.Debug($"sound: made {name} in {clock.Elapsed.TotalMilliseconds:0} ms");
        return samples;
    }

    private static float[] MakeMusic(MusicStyle style)
    {
        var folder = CacheFolder;
        if (folder is not null && ClipCache.TryLoad(folder, style.Name, GeneratorVersion, SampleRate) is { } cached) return cached;
        var samples = LoopRenderer.Render(style, SampleRate, MusicPartWorkers);
        if (folder is not null) TrySave(folder, style.Name, samples);
        return samples;
    }

    private static void TrySave(string folder, string name, float[] samples)
    {
        try
        {
            ClipCache.Save(folder, name, GeneratorVersion, SampleRate, samples);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"sound cache: cannot write '{name}' ({e.Message})");
        }
    }
}
