namespace SandSort.Engine;

/// <summary>
/// Plays clips: one main voice (<see cref="Play"/>/<see cref="Stop"/>, optionally looping) and any number of
/// one-shots. Playback advances in unscaled time at <see cref="pitch"/> speed, so the model knows what is
/// playing even with no sound device; the desktop layer mirrors the voices to real audio.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice? _main;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }
    public bool mute { get; set; }

    private float _volume = 1f;
    private float _pitch = 1f;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_main is not null) _main.Volume = EffectiveVolume;
        }
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.05f, 8f);
            if (_main is not null) _main.Pitch = _pitch;
        }
    }

    internal float EffectiveVolume => mute ? 0f : _volume;

    public bool isPlaying => _main is { Finished: false };

    /// <summary>Seconds into the main voice's clip.</summary>
    public float time => _main?.Position ?? 0f;

    protected internal override void Start()
    {
        if (playOnAwake && clip is not null) Play();
    }

    public void Play()
    {
        var last = _main;
        Stop();
        if (clip is null) return;
        _main = AudioSystem.Start(clip, EffectiveVolume, _pitch, loop, this, reuse: last);
    }

    public void Stop()
    {
        if (_main is null) return;
        AudioSystem.Stop(_main);
        _main = null;
    }

    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (mute) return;
        AudioSystem.Start(shot, _volume * volumeScale, _pitch, false, this);
    }

    protected internal override void OnDisable() => AudioSystem.StopAll(this);

    internal void Refresh()
    {
        if (_main is null) return;
        _main.Volume = EffectiveVolume;
        _main.Loop = loop;
    }

    protected internal override void LateUpdate() => Refresh();
}
