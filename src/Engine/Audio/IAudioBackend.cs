namespace SandSort.Engine;

/// <summary>Where voices become sound. The default backend is silent.</summary>
public interface IAudioBackend
{
    void Start(AudioVoice voice);
    void Stop(AudioVoice voice);

    /// <summary>Called every frame for each playing voice (volume, pitch and loop may have changed).</summary>
    void Update(AudioVoice voice);
}

internal sealed class SilentAudioBackend : IAudioBackend
{
    public void Start(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void Update(AudioVoice voice) { }
}
