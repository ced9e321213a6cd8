using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>
/// The rate-us page's buttons: a tap calls the handler named like the tapped button's object, with that
/// name; a button without a handler does nothing. "RateUs" remembers that the player rated the game.
/// Closing hides the page and gives play back to the level.
/// </summary>
public sealed class PraisePageBroadCast : Component
{
    public const string PageName = "PraisePage";
    public const string RatedKey = "RateUs";
    public const string RatedValue = "Rated";

    private readonly Dictionary<string, Action<string>> _handlers;

    public PraisePageBroadCast() => _handlers = new Dictionary<string, Action<string>>
    {
        ["RateUs"] = RateUs,
        ["Next"] = Next,
        ["Close"] = Close,
    };

    /// <summary>The page's object to hide when it closes; the page itself when not set.</summary>
    public GameObject? commonParent;

    /// <summary>Every button below the page, by its object's name.</summary>
    public readonly Dictionary<string, Button> btnDic = new();

    public static Template Template { get; } = new(PageName, Build) { IsUi = true };

    /// <summary>Adds a hidden rate-us page, named "PraisePage", under the level scene's "Canvas 2".</summary>
    public static PraisePageBroadCast CreateUnder(Transform canvas)
    {
        var page = Template.Instantiate<PraisePageBroadCast>(canvas);
        page.gameObject.name = PageName;
        page.gameObject.rectTransform!.Stretch();
        page.gameObject.SetActive(false);
        return page;
    }

    protected override void Start()
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            var buttonName = button.gameObject.name;
            btnDic[buttonName] = button;
            button.onClick.AddListener(() => OnButton(buttonName));
        }
    }

    private void OnButton(string buttonName)
    {
        if (_handlers.TryGetValue(buttonName, out var handler)) handler(buttonName);
    }

    private void RateUs(string buttonName)
    {
        Log.Info(buttonName);
        SettingsStore.SetString(RatedKey, RatedValue);
        ClosePage();
    }

    private void Next(string buttonName)
    {
        Log.Info(buttonName);
        ClosePage();
    }

    private void Close(string buttonName)
    {
        Log.Info(buttonName);
        ClosePage();
    }

    private void ClosePage()
    {
        if (MainController2.instance) MainController2.instance!.AllowPlay();
        (commonParent ?? gameObject).SetActive(false);
    }

    private static void Build(GameObject root)
    {
        HostUi.Backdrop(root.transform);
        var content = HostUi.Element(root.transform, "Content", new Vector2(900, 900), new Vector2(0.5f, 0.5f));
        HostUi.Picture(content, "Panel/Dialog", Color.White);
        var title = HostUi.Element(content.transform, "Title", new Vector2(760, 200), new Vector2(0.5f, 1), new Vector2(0, -180));
        HostUi.Label(title.transform, "Text", "", 72, HostUi.Ink).bold = true;
        LabelledButton(content.transform, "RateUs", "Button/Green", new Vector2(0, 60));
        LabelledButton(content.transform, "Next", "Button/Grey", new Vector2(0, -160));
        HostUi.CloseButton(content.transform, () => { });
        root.AddComponent<PraisePageBroadCast>();
    }

    private static void LabelledButton(Transform parent, string name, string sprite, Vector2 position)
    {
        var go = HostUi.Element(parent, name, new Vector2(560, 170), new Vector2(0.5f, 0.5f), position);
        HostUi.Picture(go, sprite, Color.FromHex("#4CD964"));
        go.AddComponent<Button>();
        HostUi.Label(go.transform, "Text", "", 60, Color.White).bold = true;
    }
}
