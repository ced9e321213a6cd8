using System.Collections.Concurrent;
using System.Diagnostics;
using SandSort.Engine;
using SandSort.Game.Audio.Music;
using SandSort.Game.Baking;

namespace SandSort.Game.Audio;

/// <summary>
/// The game's synthesised sounds by name, 44.1 kHz mono. Clips are made on first request and kept
/// (thread-safe). A piece of music takes a few tenths of a second of CPU to make, so its clip is handed out
/// at once with its length and made only when it is first played (or read): one piece at a time on the
/// <see cref="MusicWorker"/>'s single below-normal thread. Music is streamed: when <see cref="CacheFolder"/>
/// is set, a rendered piece is stored there once as a 16-bit file and every voice reads it block by block,
/// on later runs too; without a folder (or when it cannot be written) the piece is kept in memory at 16 bits.
/// Effects are short and kept in memory; they are stored in the folder too, so later runs read them back
/// instead of synthesising them.
/// </summary>
public static class SoundKit
{
    public const int SampleRate = 44100;

    /// <summary>Bumped whenever the synthesis changes, so cached renderings of older versions are not used.</summary>
    public const int GeneratorVersion = 3;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Task<AudioClip>> Prefetched = new(StringComparer.Ordinal);
    private static readonly MusicWorker MusicScheduler = new("music");

    /// <summary>Where rendered music is cached; null keeps everything in memory only.</summary>
    public static string? CacheFolder { get; set; }

    /// <summary>Clips baked with the game, read before the cache folder (null, the default: none).</summary>
    public static BakedFiles? Baked { get; set; }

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

    /// <summary>How many clips are made so far and the bytes of sound they keep in memory (streamed music keeps none).</summary>
    public static (int count, long bytes) Loaded()
    {
        var loaded = Made.Values.Where(m => m.IsValueCreated && m.Value.IsLoaded).Select(m => m.Value).ToList();
        return (loaded.Count, loaded.Sum(c => c.ResidentBytes));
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
            return AudioClip.Streamed(name, LoopRenderer.LengthOf(style, SampleRate), SampleRate, 1, () => Timed(name, () => MusicSource.Prepare(style, CacheFolder, Baked)), MusicScheduler);
        return new AudioClip(name, Timed(name, () => EffectSource.Prepare(name, CacheFolder, Baked)), SampleRate);
    }

    private static T Timed<T>(string name, Func<T> make)
    {
        var clock = Stopwatch.StartNew();
        var made = make();
        Log.Debug($"sound: made {name} in {clock.Elapsed.TotalMilliseconds:0} ms");
        return made;
    }
}
