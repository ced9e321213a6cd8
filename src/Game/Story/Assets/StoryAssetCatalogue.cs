using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Audio;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs.Templates;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Assets;

/// <summary>
/// What the story makes loadable through the asset loader: its dialog templates by dialog name, its sounds
/// by <see cref="AudiosName"/> with the label "Audios", and its sprites by sprite name. Registering again
/// skips keys that are already known, so other code may register its own version of a key first.
/// </summary>
public static class StoryAssetCatalogue
{
    public const string SpriteLabel = "Sprites";

    /// <summary>The synthesised sound that plays each story sound.</summary>
    public static readonly IReadOnlyDictionary<AudiosName, string> SoundOf = new Dictionary<AudiosName, string>
    {
        [AudiosName.ButtonClick] = "Click",
        [AudiosName.DialogShow] = "DialogShow",
        [AudiosName.PlotBgm1] = "Plot1",
        [AudiosName.PlotBgm2] = "Plot2",
        [AudiosName.PlotBgm3] = "Plot3",
        [AudiosName.PlotBgm4] = "Plot4",
        [AudiosName.Knock] = "Knock",
        [AudiosName.ObtainDiamonds] = "DiamondsObtain",
        [AudiosName.OnSelectClick] = "Select",
        [AudiosName.OnGetClick] = "Get",
    };

    public static void EnsureRegistered()
    {
        foreach (var (name, build) in BelviaDialogTemplates.Builders) BelviaDialogTemplates.Register(name, build);
        foreach (var (name, sound) in SoundOf)
            if (!AssetLoader.Exists(name.ToString())) AssetLoader.Register(name.ToString(), () => SoundKit.Get(sound), SoundController.AudiosLabel);
    }

    /// <summary>Makes the story's sounds on worker threads, so loading them later does not stall a frame.</summary>
    public static Task PrefetchSounds() => SoundKit.Prefetch(SoundOf.Values);

    /// <summary>Makes a sprite of the art kit loadable under its own name; unknown names stay unregistered (the load then fails, logged).</summary>
    public static void EnsureSprite(string key)
    {
        if (!AssetLoader.Exists(key) && ArtKit.Contains(key)) AssetLoader.Register(key, () => ArtKit.Get(key), SpriteLabel);
    }
}
