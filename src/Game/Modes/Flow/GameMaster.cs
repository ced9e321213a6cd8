using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The persistent holder of the shared background (at first the background selected in the shop), shown by its child image "UI/ScreenFader" behind every
/// scene. The first one becomes <see cref="instance"/> and survives scene loads; any later one removes itself.
/// While a scene's own opaque picture covers the whole view (<see cref="FullViewBackground"/>), the shared background
/// is not drawn; it comes back as soon as the last such picture goes.
/// </summary>
public sealed class GameMaster : Component
{
    public const string BackgroundPath = "UI/ScreenFader";
    public const string DefaultBackground = "BG0";

    /// <summary>Behind every other canvas.</summary>
    public const int SortingOrder = -1000;

    static GameMaster() => StaticStateReset.Register(() => instance = null);

    public static GameMaster? instance { get; private set; }

    private readonly HashSet<Component> _covers = new();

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
        if (BackgroundImage() is { } background) background.sprite = sprite;
    }

    /// <summary>True while no scene picture covers the shared background.</summary>
    public bool IsBackgroundShown => _covers.Count == 0;

    /// <summary><paramref name="cover"/> now hides the shared background, until <see cref="Uncover"/>.</summary>
    public void Cover(Component cover)
    {
        if (_covers.Add(cover)) ShowBackground(IsBackgroundShown);
    }

    /// <summary><paramref name="cover"/> no longer hides the shared background; it shows again once no cover is left.</summary>
    public void Uncover(Component cover)
    {
        if (_covers.Remove(cover)) ShowBackground(IsBackgroundShown);
    }

    private void ShowBackground(bool shown)
    {
        if (BackgroundImage() is { } background) background.enabled = shown;
    }

    private Image? BackgroundImage()
    {
        var background = transform.Find(BackgroundPath)?.gameObject.GetComponent<Image>();
        if (background is null) Log.Error($"game master has no background image '{BackgroundPath}'");
        return background;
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
