namespace SandSort.Game.Services.Shop;

/// <summary>
/// One kind of shop item: its stored name, its file in the data folder and its catalogue of eight names
/// (the prefix followed by 0 … 7). The first item is owned and selected on a fresh installation.
/// </summary>
public sealed record ShopKind(string ShopName, string FileName, string Prefix, ShopType Tab)
{
    public const int ItemCount = 8;

    public static ShopKind Backgrounds { get; } = new("BGShop", "bgshop.json", "BG", ShopType.ThemeShop);
    public static ShopKind Skins { get; } = new("SkinShop", "skinshop.json", "Skin", ShopType.SkinShop);

    public string FirstName => NameOf(0);

    public IEnumerable<string> Catalogue => Enumerable.Range(0, ItemCount).Select(NameOf);

    public string NameOf(int index) => Prefix + index;

    /// <summary>The catalogue with the first item selected and every other one locked.</summary>
    public BGShop DefaultShop() => new()
    {
        Name = ShopName,
        Goods = Catalogue.Select((name, i) => new BGGood(name, i == 0 ? GoodsState.Select : GoodsState.Lock)).ToList(),
    };
}
