namespace SandSort.Game.Services.Shop;

/// <summary>The operations on a kind's file that read it afresh every time: the selection and one item's state.</summary>
public static class ShopStore
{
    /// <summary>The selected item's name; the kind's first name when there is no file or no selection.</summary>
    public static string GetSelectGoods(ShopKind kind)
    {
        var path = ShopFile.PathOf(kind);
        if (!File.Exists(path)) return kind.FirstName;
        return ShopFile.Load(kind, path).SelectedName() ?? kind.FirstName;
    }

    /// <summary>Sets the named item's state (an unknown state as "UnLock") (when the kind has that item) and saves the file.</summary>
    public static void SetGoodsState(ShopKind kind, string goodName, string state)
    {
        var path = ShopFile.PathOf(kind);
        var shop = ShopFile.Load(kind, path);
        var good = shop.Find(goodName);
        if (good is not null) good.State = GoodsState.Normalise(state);
        ShopFile.Save(shop, path);
    }

    /// <summary>Makes the named item the one in use: the item in use until now stays owned. One save.</summary>
    public static void SelectOnly(ShopKind kind, string goodName)
    {
        var path = ShopFile.PathOf(kind);
        var shop = ShopFile.Load(kind, path);
        var chosen = shop.Find(goodName);
        if (chosen is null) return;
        foreach (var good in shop.Goods.Where(g => g.State == GoodsState.Select)) good.State = GoodsState.UnLock;
        chosen.State = GoodsState.Select;
        ShopFile.Save(shop, path);
    }

    public static BGShop Load(ShopKind kind) => ShopFile.Load(kind, ShopFile.PathOf(kind));
}
