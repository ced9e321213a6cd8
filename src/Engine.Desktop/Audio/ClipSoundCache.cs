using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>One device sound per clip, made on first use from its samples (the 16-bit copy handed to the device is not kept).</summary>
internal sealed class ClipSoundCache : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();

    /// <summary>The clip's sound, or null when the device would not take it (logged).</summary>
    public unsafe Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = Pcm16.FromFloats(clip.Samples);
        if (pcm.Length == 0) return null;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(pcm.Length / clip.channels), // the field holds frames despite its name
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Error($"sound of clip '{clip.name}' could not be made");
            return null;
        }
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
