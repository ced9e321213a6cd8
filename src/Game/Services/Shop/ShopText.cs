using SandSort.Engine;
using SandSort.Game.Localization;

namespace SandSort.Game.Services.Shop;

/// <summary>Shop labels from the sorting game's translation table; a key the table lacks leaves the label as it is.</summary>
public static class ShopText
{
    public static void Translate(Text? label, string key)
    {
        if (label is null) return;
        var text = LanguageSystem.Get(key);
        if (text != LanguageSystem.MissingText) label.text = text;
    }
}
