using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>A one-shot voice: an alias of the clip's sound, so the same clip can sound several times at once.</summary>
internal sealed class SoundVoiceOutput : VoiceOutput
{
    private readonly Sound _alias;

    public SoundVoiceOutput(Sound source, AudioVoice voice)
    {
        _alias = Raylib.LoadSoundAlias(source);
        Follow(voice);
        Raylib.PlaySound(_alias);
    }

    protected override void SetVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);
    protected override void SetPitch(float pitch) => Raylib.SetSoundPitch(_alias, pitch);

    protected override void Pump(AudioVoice voice)
    {
        if (voice.Loop && !Raylib.IsSoundPlaying(_alias)) Raylib.PlaySound(_alias);
    }

    public override void Dispose()
    {
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
    }
}
