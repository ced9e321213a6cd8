using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Util;

/// <summary>
/// The story's sound player. The sounds labelled "Audios" are loaded one after another in the order of
/// <see cref="AudiosName"/>; a sound plays only once it has been loaded, and a request made earlier is
/// skipped, not queued. Nothing plays while the sound setting is off.
/// </summary>
public static class SoundController
{
    public const string AudiosLabel = "Audios";
    public const string OneShotObjectName = "One shot audio custom";

    private static readonly Dictionary<string, AudioClip> Clips = new();

    static SoundController() => StaticStateReset.Register(() =>
    {
        Clips.Clear();
        OnClipLoaded = null;
    });

    /// <summary>Raised with the sound's name each time one has been loaded.</summary>
    public static event Action<string>? OnClipLoaded;

    public static IReadOnlyDictionary<string, AudioClip> DicAudioClips => Clips;

    /// <summary>Loads every sound labelled "Audios", one after another, in the order of <see cref="AudiosName"/>.</summary>
    public static async Task Initialize()
    {
        if (!AssetKeySystem.GetLocationsByLabel(AudiosLabel, typeof(AudioClip), out var keys))
        {
            Log.Warning($"no sound carries the label '{AudiosLabel}'; the story plays no sounds");
            return;
        }
        foreach (var key in InLoadOrder(keys))
        {
            try
            {
                Clips[key] = await AssetLoader.LoadAsync<AudioClip>(key);
            }
            catch (Exception e)
            {
                Log.Error($"story sound '{key}' could not be loaded: {e.Message}");
                continue;
            }
            OnClipLoaded?.Invoke(key);
        }
    }

    public static void PlayClip(AudiosName name, bool ignoreTimeScale) => PlayClip(name.ToString(), ignoreTimeScale);

    /// <summary>
    /// Plays a loaded sound once at full volume where the main camera is. Sounds play at their own speed
    /// whatever the time scale, so the player object lives for the sound's length in real time either way.
    /// </summary>
    public static void PlayClip(string name, bool ignoreTimeScale)
    {
        if (!Clips.TryGetValue(name, out var clip) || !GameSetting.SoundsOn) return;
        var player = new GameObject(OneShotObjectName);
        if (Camera.main is { } camera) player.transform.position = camera.transform.position;
        var source = player.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = 1f;
        source.Play();
        Timers.After(Math.Max(0.01f, clip.length), () => EngineObject.Destroy(player), realTime: true, owner: player);
    }

    /// <summary>Puts a loaded sound on <paramref name="source"/> and plays it; false when the sound is not loaded yet.</summary>
    public static bool PlayAudioSourceBGM(AudioSource source, AudiosName name)
    {
        if (!Clips.TryGetValue(name.ToString(), out var clip)) return false;
        source.clip = clip;
        source.Play();
        return true;
    }

    private static IEnumerable<string> InLoadOrder(IEnumerable<string> keys)
    {
        var known = new List<(AudiosName order, string key)>();
        foreach (var key in keys)
        {
            if (Enum.TryParse<AudiosName>(key, out var name) && Enum.IsDefined(name) && name.ToString() == key) known.Add((name, key));
            else Log.Error($"story sound '{key}' is not one of the story's sound names; it is not loaded");
        }
        return known.OrderBy(k => k.order).Select(k => k.key);
    }
}
