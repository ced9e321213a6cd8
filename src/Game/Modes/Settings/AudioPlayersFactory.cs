using SandSort.Engine;
using SandSort.Game.Audio;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// Builds the persistent music and sound-effect players. Their clips are synthesised on worker threads and
/// handed to the players on the game loop when ready, so start-up does not wait for them; a sound asked for
/// before its clip arrived stays silent (music only plays on the boards, well after start-up).
/// </summary>
public static class AudioPlayersFactory
{
    public const string ObjectName = "AudioPlayers";
    private static readonly string[] MainTracks = ["MusicMain1", "MusicMain2"];
    private static readonly string[] ButtonClips = ["Click", "Back"];
    private static readonly string[] OtherClips = ["Win", "BubblePop", "BubblePush"];

    /// <summary>The players, created once per run; later calls return the existing ones.</summary>
    public static (Music music, Sound sound) Create()
    {
        if (Music.instance && Sound.instance) return (Music.instance!, Sound.instance!);
        using (Runtime.BuildBatch())
        {
            var root = new GameObject(ObjectName);
            EngineObject.DontDestroyOnLoad(root);
            return (CreateMusic(root.transform), CreateSound(root.transform));
        }
    }

    private static Music CreateMusic(Transform parent)
    {
        var go = new GameObject("Music", parent);
        var source = go.AddComponent<AudioSource>();
        source.loop = true;
        var music = go.AddComponent<Music>();
        music.audioSource = source;
        WhenMade(MainTracks, () => music.SetClips([null, .. Clips(MainTracks)]));
        return music;
    }

    private static Sound CreateSound(Transform parent)
    {
        var go = new GameObject("Sound", parent);
        var sound = go.AddComponent<Sound>();
        sound.audioSource = go.AddComponent<AudioSource>();
        var loop = go.AddComponent<AudioSource>();
        loop.loop = true;
        sound.loopAudioSource = loop;
        WhenMade([.. ButtonClips, .. OtherClips], () =>
        {
            sound.buttonClips = Clips(ButtonClips);
            sound.otherClips = Clips(OtherClips);
        });
        return sound;
    }

    private static AudioClip?[] Clips(string[] names) => names.Select(ClipLookup.Find).ToArray();

    /// <summary>
    /// Makes the clips on worker threads, then runs <paramref name="assign"/> on the game loop of the run that asked
    /// (not at all if the engine was reset meanwhile).
    /// </summary>
    private static void WhenMade(string[] names, Action assign)
    {
        var loop = MainThreadContext.Instance;
        SoundKit.Prefetch(names.Where(SoundKit.Contains)).ContinueWith(made => loop.Post(_ =>
        {
            if (made.IsFaulted) Log.Error($"sounds {string.Join(", ", names)} could not be made: {made.Exception}");
            assign();
        }, null), TaskScheduler.Default);
    }
}
