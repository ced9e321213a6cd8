using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The persistent holder of the shared background (at first the background selected in the shop), shown by its child image "UI/ScreenFader" behind every
/// scene. The first one becomes <see cref="instance"/> and survives scene loads; any later one removes itself.
/// </summary>
public sealed class GameMaster : Component
{
    public const string BackgroundPath = "UI/ScreenFader";
    public const string DefaultBackground = "BG0";

    /// <summary>Behind every other canvas.</summary>
    public const int SortingOrder = -1000;

    static GameMaster() => StaticStateReset.Register(() => instance = null);

    public static GameMaster? instance { get; private set; }

    /// <summary>What the SDK controller and the timed challenge instantiate when no game master exists yet.</summary>
    public static Template Template { get; } = new("GameMaster", Build) { IsUi = true };

    /// <summary>The game master, created from <see cref="Template"/> when there is none yet.</summary>
    public static GameMaster EnsureExists() => instance ? instance! : Template.Instantiate<GameMaster>();

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows <paramref name="sprite"/> as the background; null keeps the current one.</summary>
    public void ExchangeSprite(Sprite? sprite)
    {
        if (sprite is null) return;
        var background = transform.Find(BackgroundPath)?.gameObject.GetComponent<Image>();
        if (background is null)
        {
            Log.Error($"game master has no background image '{BackgroundPath}'");
            return;
        }
        background.sprite = sprite;
    }

    private static void Build(GameObject root)
    {
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var ui = GameObject.CreateUi("UI", root.transform);
        ui.rectTransform!.Stretch();
        var fader = GameObject.CreateUi("ScreenFader", ui.transform);
        fader.rectTransform!.Stretch();
        var image = fader.AddComponent<Image>();
        image.raycastTarget = false;
        image.preserveAspect = false;
        image.sprite = SpriteLookup.Find(Services.Shop.ShopView.GetSelectGoods()) ?? SpriteLookup.Find(DefaultBackground);
        if (image.sprite is null) image.color = new Color(0.98f, 0.87f, 0.72f);
        root.AddComponent<GameMaster>();
    }
}
