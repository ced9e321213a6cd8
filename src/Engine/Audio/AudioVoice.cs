namespace SandSort.Engine;

/// <summary>One playing sound: what the audio backend mirrors.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, float volume, float pitch, bool loop, object? owner)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Owner = owner;
    }

    public AudioClip Clip { get; private set; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    public float Position { get; internal set; }
    public bool Finished { get; internal set; }
    internal object? Owner { get; }

    /// <summary>The same voice from the start again, with a clip and settings (only once it has finished).</summary>
    internal AudioVoice Restart(AudioClip clip, float volume, float pitch, bool loop)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Position = 0f;
        Finished = false;
        BackendHandle = null;
        return this;
    }

    /// <summary>The backend's own handle for this voice.</summary>
    public object? BackendHandle { get; set; }
}
