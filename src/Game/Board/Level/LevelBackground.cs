using SandSort.Game.Services.Shop;

namespace SandSort.Game.Board;

/// <summary>
/// The background of the board scenes: the picture of the background selected in the shop ("BG0" … "BG7"),
/// given to the game master (behind every scene) and to the scene's own picture "BG" behind the board.
/// </summary>
public static class LevelBackground
{
    public const string DefaultBackground = "BG0";
    public const string ScenePictureName = BGManager.PictureName;

    public static void Apply() => BGManager.EnsureExists().ExchangeBG();
}
