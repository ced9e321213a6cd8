using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>One device sound per clip (made on first use from its samples) and the 16-bit samples for streaming.</summary>
internal sealed class ClipSoundCache : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, short[]> _pcm = new();

    public short[] Pcm(AudioClip clip)
    {
        if (!_pcm.TryGetValue(clip, out var pcm)) _pcm[clip] = pcm = WaveConversion.ToPcm16(clip.Samples);
        return pcm;
    }

    /// <summary>The clip's sound, or null when the device would not take it (logged).</summary>
    public unsafe Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = Pcm(clip);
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
        _pcm.Clear();
    }
}
