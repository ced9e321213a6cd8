using System.Text;

namespace SandSort.Game.Services.Shop;

/// <summary>The stored state of one kind of item: the kind's name and every item in catalogue order.</summary>
public sealed class BGShop
{
    public string Name { get; set; } = "";
    public List<BGGood> Goods { get; set; } = new();

    /// <summary>The item of that name, or null.</summary>
    public BGGood? Find(string goodName) => Goods.FirstOrDefault(g => g.Name == goodName);

    /// <summary>The name of the first selected item, or null when none is selected.</summary>
    public string? SelectedName() => Goods.FirstOrDefault(g => g?.State == GoodsState.Select)?.Name;

    public override string ToString()
    {
        var text = new StringBuilder(Name).Append('\n');
        foreach (var good in Goods) text.Append(good.Name).Append(" - ").Append(good.State).Append('\n');
        return text.ToString();
    }
}
