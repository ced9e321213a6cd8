namespace SandSort.Engine.Desktop;

/// <summary>What makes one engine voice audible on the device.</summary>
internal abstract class VoiceOutput : IDisposable
{
    private float _volume = -1f;
    private float _pitch = -1f;

    /// <summary>Follows the voice's volume and pitch (sent to the device only when they change).</summary>
    public void Follow(AudioVoice voice)
    {
        if (voice.Volume != _volume) SetVolume(_volume = voice.Volume);
        if (voice.Pitch != _pitch) SetPitch(_pitch = voice.Pitch);
        Pump(voice);
    }

    protected abstract void SetVolume(float volume);
    protected abstract void SetPitch(float pitch);

    /// <summary>Per-frame work: keep a stream fed, restart a sound that should loop.</summary>
    protected abstract void Pump(AudioVoice voice);

    public abstract void Dispose();
}
