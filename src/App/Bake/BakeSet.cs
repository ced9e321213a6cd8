using SandSort.Game.Art;
using SandSort.Game.Audio;
using SandSort.Game.Audio.Music;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Plot;

namespace SandSort.App.Bake;

/// <summary>
/// What a bake makes beyond what the played first launch made: every picture of the story scene a first launch
/// opens (the played launch skips it), and every sound (music is made when first played, which a headless run
/// never does). Made into the caches of the data folder in use.
/// </summary>
internal static class BakeSet
{
    public static void MakePlotPictures(int duePlotScene)
    {
        if (PlotArt.SceneAt(AllPlotConfigs.Load(), duePlotScene) is not { } scene) return;
        var plots = OnlyPlotConfigs.Load();
        plots.Init();
        var names = PlotArt.SpritesOf(scene, plots).Distinct().Where(ArtKit.Contains).ToList();
        Task.WaitAll(names.Select(name => ArtKit.InBackground(() => ArtKit.Get(name))).ToArray());
        ArtKit.Release(names);
    }

    /// <summary>Every effect and piece of music, into the sound cache (those already there and sound are read, not made).</summary>
    public static void MakeSounds(string soundCache)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = ArtKit.Workers };
        Parallel.ForEach(SoundKit.EffectNames, options, name => EffectSource.Prepare(name, soundCache));
        Parallel.ForEach(SoundRecipes.Music.Values, options, style => MusicSource.Prepare(style, soundCache));
    }
}
