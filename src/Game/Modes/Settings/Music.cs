using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The background music player. It alternates between two main tracks on the board scenes: a level start
/// within 120 s of game time of the last choice keeps the track, a later one moves to the other track with
/// a short fade. Whether it plays at all is the integer preference "music_enabled" (default 1).
/// </summary>
public sealed class Music : Component
{
    public enum Type
    {
        None = 0,
        Main1 = 1,
        Main2 = 2,
    }

    public const string EnabledKey = "music_enabled";
    public const float KeepMainTrackSeconds = 120f;
    public const float NeverChosen = -2147483648f;

    private readonly MusicVolumeRamp _ramp = new();

    static Music() => StaticStateReset.Register(() =>
    {
        instance = null;
        OnMusicSwitch = null;
    });

    /// <summary>The last music player created.</summary>
    public static Music? instance { get; private set; }

    /// <summary>Raised with the new enabled flag whenever it is set.</summary>
    public static event Action<bool>? OnMusicSwitch;

    public AudioSource? audioSource { get; set; }

    /// <summary>Clips by <see cref="Type"/>; the entry of <see cref="Type.None"/> is unused.</summary>
    public AudioClip?[] musicClips { get; set; } = new AudioClip?[3];

    public Type currentType { get; private set; } = Type.None;
    public float lastMainTime { get; private set; } = NeverChosen;
    public Type lastMainMusic { get; private set; } = Type.None;

    protected override void Awake()
    {
        Log.Info("Music 脚本初始化");
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (audioSource is not null && _ramp.Step(audioSource, Time.unscaledDeltaTime) is { } next) SwitchTo(next);
    }

    /// <summary>Takes the clips by <see cref="Type"/>; a track asked for before its clip arrived starts now.</summary>
    public void SetClips(AudioClip?[] clips)
    {
        musicClips = clips;
        if (currentType != Type.None && audioSource is { clip: null }) SwitchTo(currentType);
    }

    public bool IsEnabled() => SettingsStore.GetInt(EnabledKey, 1) == 1;

    public bool IsMuted() => audioSource?.mute ?? false;

    public void SetEnabled(bool enabled, bool updateMusic)
    {
        SettingsStore.SetInt(EnabledKey, enabled ? 1 : 0);
        OnMusicSwitch?.Invoke(enabled);
        if (updateMusic) UpdateSetting();
    }

    /// <summary>Applies the enabled flag: enabled plays the current track, disabled stops the source.</summary>
    public void UpdateSetting()
    {
        if (IsEnabled()) Play(currentType);
        else audioSource?.Stop();
    }

    /// <summary>Switches to <paramref name="type"/>, fading the playing track out first; nothing for None or the playing track.</summary>
    public void Play(Type type)
    {
        if (type == Type.None || audioSource is null) return;
        if (type == currentType && audioSource.isPlaying) return;
        if (!_ramp.StartFadeOut(audioSource, type)) SwitchTo(type);
    }

    /// <summary>Plays the loaded clip again when the player is enabled.</summary>
    public void Play()
    {
        if (IsEnabled()) audioSource?.Play();
    }

    public void Stop() => audioSource?.Stop();

    public void Mute()
    {
        if (audioSource is not null) audioSource.mute = true;
    }

    public void UnMute()
    {
        if (audioSource is not null) audioSource.mute = false;
    }

    public void StopPlayMusic() => UnMute();

    /// <summary>Called when a level or a timed game starts, and when background music is switched on.</summary>
    public void PlayMainMusic()
    {
        if (IsOffBoard() || GameSetting.BgMusicSetting == GameSetting.BgMusicNoPlay || audioSource is null) return;
        if (audioSource.mute) _ramp.StartFadeIn(audioSource);
        if (ChoseMainTrackRecently() && IsMain(currentType))
        {
            Play(currentType);
            return;
        }
        lastMainMusic = NextMainTrack(lastMainMusic);
        lastMainTime = Time.time;
        Play(lastMainMusic);
    }

    private bool ChoseMainTrackRecently() => Time.time - lastMainTime < KeepMainTrackSeconds;

    private static bool IsMain(Type type) => type is Type.Main1 or Type.Main2;

    private static Type NextMainTrack(Type last) => last switch
    {
        Type.Main1 => Type.Main2,
        Type.Main2 => Type.Main1,
        _ => Random.Shared.Next(2) == 0 ? Type.Main1 : Type.Main2,
    };

    private static bool IsOffBoard()
    {
        var scene = SceneManager.GetActiveScene().buildIndex;
        return scene == (int)Scenes.Loading || scene == (int)Scenes.Home;
    }

    private void SwitchTo(Type type)
    {
        var source = audioSource!;
        source.Stop();
        source.mute = false;
        source.volume = 1f;
        source.clip = ClipOf(type);
        if (IsEnabled()) source.Play();
        currentType = type;
    }

    private AudioClip? ClipOf(Type type)
    {
        var index = (int)type;
        var clip = index < musicClips.Length ? musicClips[index] : null;
        if (clip is null) Log.Warning($"music: the clip of {type} is not there (yet); the track stays silent");
        return clip;
    }
}
