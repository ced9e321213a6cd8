using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Art.Start;

/// <summary>
/// The pictures of the first screens: the loading screen's sand-filled tube and the scene-change cover's two
/// panels and badge. In the catalogue, so later starts read them back from the art cache instead of drawing them.
/// </summary>
public static class StartSprites
{
    public const string LoadingTube = "Loading/Tube";
    public const string CoverLeft = "CutScene/WaveLeft";
    public const string CoverRight = "CutScene/WaveRight";
    public const string CoverBadge = "CutScene/Badge";

    /// <summary>The sand in the loading screen's tube, bottom first.</summary>
    public static readonly int[] LoadingTubeLayers = [1, 0, 2, 3];

    /// <summary>The scene-change cover's pictures.</summary>
    public static readonly string[] Cover = [CoverLeft, CoverRight, CoverBadge];

    public static SpriteGroup Group { get; } = new("Start",
    [
        new(LoadingTube, () => FilledTubePicture.Make(LoadingTube, LoadingTubeLayers)),
        new(CoverLeft, () => CutScenePictures.Panel(CoverLeft, mirrored: false)),
        new(CoverRight, () => CutScenePictures.Panel(CoverRight, mirrored: true)),
        new(CoverBadge, () => CutScenePictures.Badge(CoverBadge)),
    ]);
}
