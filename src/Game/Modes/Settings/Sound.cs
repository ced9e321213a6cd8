/*
 * Plays one-shot sound effects through a single shared source. PlayButton and Play turn their enum
 * value into an array index, Pick fetches the clip, and PlayOnce checks the setting before
 * playing. The latest instance to wake is the one reachable through the static property.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The sound-effect player: button sounds and event sounds, each played once over whatever plays, and
/// only while the sound setting (<see cref="GameSetting.MusicSetting"/>) is "play".
/// </summary>
public sealed class Sound : Component
{
    /// <summary>
    /// The values are indexes into buttonClips, so a new member needs a slot there; Others pairs
    /// with otherClips in the same way.
    /// </summary>
    public enum Button
    {
        Default = 0,
        Back = 1,
    }

    public enum Others
    {
        Win = 0,
        BubblePop = 1,
        BubblePush = 2,
    }

    public const float ButtonVolume = 0.5f;
    public const float WinVolume = 0.4f;

    /// <summary>
    /// Holds the enum member names already warned about, so a missing clip is logged once per
    /// instance, not at every play.
    /// </summary>
    private readonly HashSet<string> _missingReported = new();

    static Sound() => StaticStateReset.Register(() => instance = null);

    public static Sound? instance { get; private set; }

    public AudioSource? audioSource { get; set; }
    public AudioSource? loopAudioSource { get; set; }
    public AudioClip?[] buttonClips { get; set; } = new AudioClip?[2];
    public AudioClip?[] otherClips { get; set; } = new AudioClip?[3];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an older player leaves
        // its successor registered.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Pick runs before the setting is checked, so a missing clip is reported even with sounds off.
    /// </summary>
    public void PlayButton(Button type, float volume) => PlayOnce(Pick(buttonClips, (int)type, type.ToString()), volume);

    public void Play(Others type, float volume) => PlayOnce(Pick(otherClips, (int)type, type.ToString()), volume);

    private void PlayOnce(AudioClip? clip, float volume)
    {
        if (!GameSetting.SoundsOn || clip is null || audioSource is null) return;
        audioSource.volume = volume;
        audioSource.PlayOneShot(clip);
    }

    private AudioClip? Pick(AudioClip?[] clips, int index, string kind)
    {
        // An index outside the array counts as a missing clip instead of throwing.
        var clip = index >= 0 && index < clips.Length ? clips[index] : null;
        if (clip is null && _missingReported.Add(kind)) Log.Warning($"sound: no clip for {kind}; it stays silent");
        return clip;
    }
}
