using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// A shop page of one kind of item: it loads the kind's file when shown, tells every item component its
/// state, and changes and saves states as the player unlocks and selects.
/// </summary>
public abstract class GoodsShopView : BaseView
{
    public const string NotInitialised = "商店未正确初始化";
    public const string NoSuchGood = "无此商品";

    public string dataPath { get; set; } = "";
    public BGShop? shop { get; set; }

    public abstract ShopKind Kind { get; }

    public override ShopType GetShopName() => Kind.Tab;

    public override void Show()
    {
        dataPath = ShopFile.PathOf(Kind);
        foreach (var item in GetComponentsInChildren<GoodItemView>(includeInactive: true))
        {
            item.Owner = this;
            AddListener(item);
        }
        shop = ShopFile.Load(Kind, dataPath);
        Refresh();
        foreach (var item in GetComponentsInChildren<GoodItemView>(includeInactive: true)) item.gameObject.SetActive(true);
        OpenShop();
    }

    public override void OpenShop() => gameObject.SetActive(true);

    public override void CloseShop() => gameObject.SetActive(false);

    public void UnLock(string goodName) => ChangeState(goodName, GoodsState.UnLock);

    public void Lock(string goodName) => ChangeState(goodName, GoodsState.Lock);

    public void Select(string goodName) => ChangeState(goodName, GoodsState.Select);

    /// <summary>Saves the default catalogue.</summary>
    public void ResetShop()
    {
        shop = Kind.DefaultShop();
        ShopFile.Save(shop, ShopFile.PathOf(Kind));
        Refresh();
    }

    public void ChangeState(string goodName, string state)
    {
        if (shop is null)
        {
            Log.Error(NotInitialised);
            return;
        }
        var good = shop.Find(goodName);
        if (good is null)
        {
            Log.Error(NoSuchGood);
            return;
        }
        good.State = GoodsState.Normalise(state);
        ShopFile.Save(shop, string.IsNullOrEmpty(dataPath) ? ShopFile.PathOf(Kind) : dataPath);
        Refresh();
    }

    /// <summary>Every stored item tells the item components its state.</summary>
    public void Refresh()
    {
        if (shop is null) return;
        foreach (var good in shop.Goods.ToList())
            BroadCast(new BaseEvent(ShopEvents.GoodRefresh).With(ShopEvents.NameArg, good.Name).With(ShopEvents.StateArg, good.State));
    }
}
