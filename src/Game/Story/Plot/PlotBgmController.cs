using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Plot;

/// <summary>One entry of the plot music table: a story sound name and the music it plays.</summary>
public sealed record PlotBgms(AudiosName audioName, AudioClip? audioClip);

/// <summary>
/// The plot scene's music: the music of the plot scene now due (entry <c>PlotScenePassed</c> of the play
/// order), looped on the scene's audio source for the whole visit. Music the table does not hold yet is
/// taken from the story's sound player, as soon as that has loaded it.
/// </summary>
public sealed class PlotBgmController : Component
{
    private readonly Dictionary<AudiosName, AudioClip> _table = new();
    private AudiosName? _waitingFor;

    public IReadOnlyList<PlotBgms> plotBgms { get; set; } = [];
    public AudioSource? audioSource { get; set; }

    protected override void Start()
    {
        foreach (var entry in plotBgms)
            if (entry.audioClip is not null) _table[entry.audioName] = entry.audioClip;
        var order = AllPlotConfigs.listAllPlotSceneNameConfig;
        var passed = BelviaArchive.PlotScenePassed;
        if (passed < 0 || passed >= order.Count || !AllPlotConfigs.dictionaryPlotSceneConfigs.TryGetValue(order[passed], out var scene))
        {
            Log.Warning($"plot music: no plot scene is due at {passed}; the plot plays without music");
            return;
        }
        Play(scene.audio);
    }

    protected override void OnDestroy() => SoundController.OnClipLoaded -= OnClipLoaded;

    private void Play(AudiosName music)
    {
        if (audioSource is null) return;
        audioSource.loop = true;
        if (_table.TryGetValue(music, out var clip))
        {
            audioSource.clip = clip;
            audioSource.Play();
            return;
        }
        if (SoundController.PlayAudioSourceBGM(audioSource, music)) return;
        _waitingFor = music;
        SoundController.OnClipLoaded += OnClipLoaded;
    }

    private void OnClipLoaded(string name)
    {
        if (_waitingFor is not { } music || name != music.ToString()) return;
        SoundController.OnClipLoaded -= OnClipLoaded;
        _waitingFor = null;
        if (audioSource) SoundController.PlayAudioSourceBGM(audioSource!, music);
    }
}
