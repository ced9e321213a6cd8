namespace SandSort.Game.Services.Shop;

/// <summary>One shop item: its name ("BG0" … "BG7" or "Skin0" … "Skin7") and its state.</summary>
public sealed class BGGood
{
    public string Name { get; set; } = "";
    public string State { get; set; } = GoodsState.Lock;

    public BGGood()
    {
    }

    public BGGood(string name, string state)
    {
        Name = name;
        State = state;
    }
}
