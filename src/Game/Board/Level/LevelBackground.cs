using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Board;

/// <summary>
/// The background of the board scenes: the picture of the selected background ("BG0" … "BG7"), given to the
/// game master (behind every scene) and to the scene's own picture "BG" behind the board. The shop connects
/// <see cref="SelectedBackground"/> to its selection.
/// </summary>
public static class LevelBackground
{
    public const string DefaultBackground = "BG0";
    public const string ScenePictureName = "BG";

    static LevelBackground() => StaticStateReset.Register(() => SelectedBackground = () => DefaultBackground);

    public static Func<string> SelectedBackground = () => DefaultBackground;

    public static void Apply()
    {
        var sprite = SpriteLookup.Find(SelectedBackground()) ?? SpriteLookup.Find(DefaultBackground);
        if (sprite == null) return;
        GameMaster.instance?.ExchangeSprite(sprite);
        var picture = GameObject.Find(ScenePictureName)?.GetComponent<SpriteRenderer>();
        if (picture != null) picture.sprite = sprite;
    }
}
