using System.Text.Json;
using System.Text.Json.Nodes;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// Reads a shop file's text and judges it: a sound file is the kind's name and its eight items in
/// catalogue order, each in a known state, exactly one of them selected. Anything else is rebuilt from
/// what the text still proves: every item it shows as owned stays owned, its one selected item stays
/// selected, and the first item is selected when no single selection survives.
/// </summary>
public static class ShopRepair
{
    /// <summary>The items the text lists with a name and a state, in file order; null when it is not a JSON object.</summary>
    public static List<BGGood>? ReadItems(string text, out string? shopName)
    {
        shopName = null;
        try
        {
            return ItemsOf(JsonNode.Parse(text), out shopName);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // Not JSON, or an object that repeats a member name (found as the object is read).
            shopName = null;
            return null;
        }
    }

    private static List<BGGood>? ItemsOf(JsonNode? root, out string? shopName)
    {
        shopName = null;
        if (root is not JsonObject shop) return null;
        shopName = StringOf(shop["Name"]);
        var items = new List<BGGood>();
        if (shop["Goods"] is not JsonArray goods) return items;
        foreach (var node in goods)
        {
            if (node is not JsonObject good) continue;
            var name = StringOf(good["Name"]);
            var state = StringOf(good["State"]);
            if (name is not null && state is not null) items.Add(new BGGood(name, state));
        }
        return items;
    }

    /// <summary>What is wrong with the text as a file of <paramref name="kind"/>, or null when it is sound.</summary>
    public static string? Problem(ShopKind kind, string text)
    {
        var items = ReadItems(text, out var shopName);
        if (items is null) return "not a readable JSON object";
        if (shopName != kind.ShopName) return $"its name is not \"{kind.ShopName}\"";
        var unknown = items.FirstOrDefault(g => !kind.Catalogue.Contains(g.Name));
        if (unknown is not null) return $"it lists the unknown item \"{unknown.Name}\"";
        if (!items.Select(g => g.Name).SequenceEqual(kind.Catalogue)) return "its items are not the catalogue in order";
        var badState = items.FirstOrDefault(g => !GoodsState.IsKnown(g.State));
        if (badState is not null) return $"\"{badState.Name}\" has the unknown state \"{badState.State}\"";
        int selected = items.Count(g => g.State == GoodsState.Select);
        return selected == 1 ? null : selected == 0 ? "no item is selected" : "more than one item is selected";
    }

    /// <summary>The sound file rebuilt from what <paramref name="text"/> proves (the default catalogue when it proves nothing).</summary>
    public static BGShop Rebuild(ShopKind kind, string text)
    {
        var items = ReadItems(text, out _) ?? new List<BGGood>();
        var known = items.Where(g => kind.Catalogue.Contains(g.Name)).ToList();
        var selections = known.Where(g => g.State == GoodsState.Select).Select(g => g.Name).Distinct().ToList();
        var selected = selections.Count == 1 ? selections[0] : kind.FirstName;
        var shop = kind.DefaultShop();
        foreach (var good in shop.Goods)
        {
            bool owned = good.Name == kind.FirstName || known.Any(g => g.Name == good.Name && GoodsState.IsOwned(g.State));
            good.State = good.Name == selected ? GoodsState.Select : owned ? GoodsState.UnLock : GoodsState.Lock;
        }
        return shop;
    }

    private static string? StringOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
