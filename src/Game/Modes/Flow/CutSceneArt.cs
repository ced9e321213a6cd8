using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.SceneChange;

namespace SandSort.Game.Modes.Flow;

/// <summary>The scene-change cover's pictures, from the art kit (see <see cref="SceneChangeSprites"/>).</summary>
internal static class CutSceneArt
{
    public static Sprite Left => ArtKit.Get(SceneChangeSprites.LeftPanel);
    public static Sprite Right => ArtKit.Get(SceneChangeSprites.RightPanel);
    public static Sprite BadgeImage => ArtKit.Get(SceneChangeSprites.Badge);

    /// <summary>Makes the three pictures on the art workers ahead of the first scene change.</summary>
    public static Task Prefetch() => ArtKit.Prefetch(SceneChangeSprites.Names);
}
