using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Services.Shop;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The shop dialog: a head with the title and the two tabs (themes, skins) and one page per tab under
/// "ShopBody". It opens on <see cref="standardShop"/>; switching tabs closes the other page, and the
/// themes page puts its selection on the board as it closes. The phone's back button closes it too.
/// </summary>
public sealed class DialogShopViewController : BelviaDialogsBase
{
    public const string BodyName = "ShopBody";
    public const string HeadPath = BodyName + "/Head";
    public const string SelectionsName = "Selections";
    public static readonly Color IdleTabText = new(0.19607843f, 0.19607843f, 0.19607843f, 1f);

    private bool _collected;

    public List<BaseView> shopList { get; } = new();
    public BaseView? currentView { get; private set; }
    public ShopType standardShop { get; set; } = ShopType.SkinShop;

    protected override void OnShown()
    {
        CollectViews();
        LevelSdk.LogEvent(ShopEvents.ShopOpened, "");
        var head = transform.Find(HeadPath);
        DialogText.Game(head?.Find("Title")?.gameObject.GetComponent<Text>(), "ShopTitle");
        DialogText.Game(head?.Find(SelectionsName + "/Theme/Text")?.gameObject.GetComponent<Text>(), "ShopTheme");
        DialogText.Game(head?.Find(SelectionsName + "/Skin/Text")?.gameObject.GetComponent<Text>(), "ShopSkin");
        ExchangeShop(standardShop);
        InputSystem.BackPressed -= OnBackPressed;
        InputSystem.BackPressed += OnBackPressed;
        base.OnShown();
    }

    protected override void OnDisable() => InputSystem.BackPressed -= OnBackPressed;

    /// <summary>The phone's back button closes the shop, a frame later, so no other page takes the same press as its own.</summary>
    private void OnBackPressed()
    {
        if (!opened || BelviaDialogCanvasController.IsBlocking) return;
        Timers.AfterFrames(1, () =>
        {
            if (opened) OnCloseBtnClick();
        }, this);
    }

    private void CollectViews()
    {
        if (_collected) return;
        _collected = true;
        var body = transform.Find(BodyName);
        if (body is null) return;
        for (int i = 0; i < body.childCount; i++)
            if (body.GetChild(i).gameObject.GetComponent<BaseView>() is { } view) shopList.Add(view);
    }

    public void ExchangeShop(ShopType type)
    {
        foreach (var view in shopList) view.CloseShop();
        var found = shopList.FirstOrDefault(v => v.GetShopName() == type);
        if (found is null) return;
        currentView?.CloseShop();
        found.Show();
        currentView = found;
        ColourTabs(type);
    }

    private void ColourTabs(ShopType active)
    {
        var features = transform.Find(HeadPath)?.gameObject.GetComponent<ShopFeatures>();
        var selections = transform.Find(HeadPath + "/" + SelectionsName);
        if (features is null || selections is null) return;
        var activeName = active.ToString().Replace("Shop", "", StringComparison.Ordinal);
        for (int i = 0; i < selections.childCount; i++)
        {
            var tab = selections.GetChild(i);
            bool on = tab.name == activeName;
            if (tab.gameObject.GetComponent<Image>() is { } image) image.color = features.colors[on ? 1 : 0];
            if (tab.Find("Text")?.gameObject.GetComponent<Text>() is { } text) text.color = on ? Color.White : IdleTabText;
        }
    }

    public void OnThemeClick() => ExchangeShop(ShopType.ThemeShop);

    public void OnSkinClick() => ExchangeShop(ShopType.SkinShop);

    /// <summary>Closes the page shown (the themes page applies its selection) and the dialog.</summary>
    public void OnCloseBtnClick()
    {
        currentView?.CloseShop();
        currentView = null;
        OnClose(true, false);
    }
}
