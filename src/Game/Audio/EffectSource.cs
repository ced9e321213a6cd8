using SandSort.Game.Baking;

namespace SandSort.Game.Audio;

/// <summary>
/// An effect's samples: read from the clips baked with the game or back from the sound cache (at the 16 bits
/// the device plays anyway), or synthesised and stored in the cache for the next run.
/// </summary>
public static class EffectSource
{
    /// <param name="folder">The sound cache; null synthesises the effect every run.</param>
    /// <param name="baked">Clips baked with the game, read first; null: none.</param>
    /// <exception cref="KeyNotFoundException">No effect has that name.</exception>
    public static float[] Prepare(string name, string? folder, BakedFiles? baked = null)
    {
        if (baked is not null && ClipCache.TryLoadBaked(baked, name, SoundKit.GeneratorVersion, SoundKit.SampleRate) is { } ready) return ready;
        if (folder is not null && ClipCache.TryLoad(folder, name, SoundKit.GeneratorVersion, SoundKit.SampleRate) is { } cached) return cached;
        var samples = SoundRecipes.Effects[name](SoundKit.SampleRate);
        if (folder is not null) ClipCache.TrySave(folder, name, SoundKit.GeneratorVersion, SoundKit.SampleRate, samples);
        return samples;
    }
}
