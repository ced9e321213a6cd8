using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// The templates animation plots name, by template name. Each is a still scene with moving pictures driven
/// by a rig animation that plays once on real time, sounds at set moments, and the end reported to the plot.
/// </summary>
public static class PlotAnimations
{
    private static readonly Dictionary<string, Lazy<Template>> Known = PlotAnimationScripts.All.ToDictionary(
        script => script.name,
        script => new Lazy<Template>(() => Build(script)));

    public static bool Exists(string name) => Known.ContainsKey(name);

    /// <summary>The art-kit pictures of the named animation; none for a name that is not an animation.</summary>
    public static IEnumerable<string> SpritesOf(string name) =>
        PlotAnimationScripts.All.Where(s => s.name == name).SelectMany(s => s.pieces).Select(p => p.sprite);

    /// <exception cref="KeyNotFoundException">No animation template has that name.</exception>
    public static Template Get(string name) =>
        Known.TryGetValue(name, out var template) ? template.Value : throw new KeyNotFoundException($"plot: no animation template named '{name}'");

    private static Template Build(PlotAnimationScript script) => new(script.name, root =>
    {
        root.rectTransform!.Stretch();
        var rig = root.AddComponent<SkeletonRig>();
        rig.Initialize(script.Rig());
        var view = root.AddComponent<CutSceneView>();
        view.rig = rig;
        foreach (var piece in script.pieces) AddPiece(root.transform, view, piece);
        root.AddComponent<AnimationController>();
        var player = root.AddComponent<RigPlotAnimation>();
        player.rig = rig;
        player.animationName = script.animationName;
        foreach (var (at, sound) in script.sounds) player.cues.Add((at, SoundCue(root.transform, sound)));
    }) { IsUi = true };

    private static void AddPiece(Transform root, CutSceneView view, PlotAnimationPiece piece)
    {
        var go = UiBuild.Element(root, piece.name, piece.size, piece.position);
        var image = UiBuild.Picture(go, piece.sprite, Color.Clear);
        image.color = image.color.WithAlpha(piece.opacity);
        if (piece.captionKey is { } key)
        {
            var caption = UiBuild.Label(go.transform, "Caption", BelviaLanguageSystem.GetTranslation(key), 64, Color.FromHex("#7A3B12"), piece.size * 0.62f, Vector2.Zero);
            caption.outlineColor = Color.White;
            caption.outlineWidth = 5;
        }
        if (piece.slot is { } slot) view.Bind(slot, image);
    }

    private static GameObject SoundCue(Transform root, AudiosName sound)
    {
        var cue = new GameObject($"Sound {sound}", root);
        cue.AddComponent<PlotAnimationSoundController>().audioName = sound;
        cue.SetActive(false);
        return cue;
    }
}
