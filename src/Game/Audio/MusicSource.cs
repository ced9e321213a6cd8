using SandSort.Engine;
using SandSort.Game.Audio.Music;
using SandSort.Game.Baking;

namespace SandSort.Game.Audio;

/// <summary>
/// Where a piece of music streams from: its file baked with the game, else its cache file, rendered and stored
/// first when there is no usable one.
/// </summary>
public static class MusicSource
{
    /// <param name="folder">The sound cache; null keeps the rendering in memory.</param>
    /// <param name="baked">Clips baked with the game, streamed first; null: none.</param>
    public static IClipStreamSource Prepare(MusicStyle style, string? folder, BakedFiles? baked = null)
    {
        var length = LoopRenderer.LengthOf(style, SoundKit.SampleRate);
        if (baked is not null && Baked(style, baked, length) is { } ready) return ready;
        if (folder is not null && Cached(style, folder, length) is { } cached) return cached;
        var samples = LoopRenderer.Render(style, SoundKit.SampleRate);
        if (folder is not null && ClipCache.TrySave(folder, style.Name, SoundKit.GeneratorVersion, SoundKit.SampleRate, samples)
            && Cached(style, folder, length) is { } saved) return saved;
        return new Pcm16ClipSource(Pcm16.FromFloats(samples), 1);
    }

    private static CachedClipSource? Baked(MusicStyle style, BakedFiles baked, int length)
    {
        var source = ClipCache.TryOpenBaked(baked, style.Name, SoundKit.GeneratorVersion, SoundKit.SampleRate);
        if (source is null || source.Count == length) return source;
        baked.Reject(source.Path, $"it holds {source.Count} samples, not {length}");
        return null;
    }

    private static CachedClipSource? Cached(MusicStyle style, string folder, int length)
    {
        var source = ClipCache.TryOpen(folder, style.Name, SoundKit.GeneratorVersion, SoundKit.SampleRate);
        if (source is null || source.Count == length) return source;
        Log.Warning($"sound cache: '{source.Path}' holds {source.Count} samples, not {length}; rendering '{style.Name}' again");
        return null;
    }
}
