using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes;

/// <summary>
/// The persistent holder of the pour sounds: entry k − 1 is the sound of a pour of k units. It makes one
/// audio source per clip under itself and survives scene loads.
/// </summary>
public sealed class PourSoundController : Component
{
    static PourSoundController() => StaticStateReset.Register(() => instance = null);

    public static PourSoundController? instance;

    public readonly List<AudioSource> pourSounds = new();

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Adds one sound per clip, in order of the units poured.</summary>
    public void SetClips(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            var holder = new GameObject("Pour" + (pourSounds.Count + 1), transform);
            var source = holder.AddComponent<AudioSource>();
            source.clip = clip;
            pourSounds.Add(source);
        }
    }
}
