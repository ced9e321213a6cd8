using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// The background of a board scene: it shows the selected background's picture on the game master (behind
/// every scene) and on the scene's picture "BG" — its own child of that name, or the board's backdrop.
/// Pictures are cached by name; a missing one falls back to the plain "BK".
/// </summary>
public sealed class BGManager : Component
{
    public const string PictureName = "BG";
    public const string ObjectName = "BGManager";

    static BGManager() => StaticStateReset.Register(() => Instance = null);

    public static BGManager? Instance { get; private set; }

    public Dictionary<string, Sprite> spriteDics { get; } = new();
    public ResourceStore? store { get; private set; }

    /// <summary>The scene's background manager, made in the active scene when there is none.</summary>
    public static BGManager EnsureExists() => Instance is { IsDestroyed: false } live ? live : new GameObject(ObjectName).AddComponent<BGManager>();

    protected override void Awake()
    {
        Instance = this;
        store = GameObject.Find(TubeParts.StackLists)?.GetComponent<ResourceStore>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ExchangeBG()
    {
        var name = ShopView.GetSelectGoods();
        var picture = PictureOf(name);
        GameMaster.instance?.ExchangeSprite(picture);
        if (picture is null) return;
        var target = transform.Find(PictureName)?.gameObject ?? GameObject.Find(PictureName);
        if (target?.GetComponent<SpriteRenderer>() is { } world) world.sprite = picture;
        if (target?.GetComponent<Image>() is { } image) image.sprite = picture;
    }

    private Sprite? PictureOf(string name)
    {
        if (spriteDics.TryGetValue(name, out var cached)) return cached;
        var picture = BackgroundPictures.Load(name);
        if (picture is null)
        {
            Log.Error("There is no sprite which name is " + name);
            return BackgroundPictures.Load(BackgroundPictures.FallbackName);
        }
        spriteDics[name] = picture;
        return picture;
    }
}
