namespace SandSort.Game.Services.Shop;

/// <summary>The three states of a shop item, as stored and as the names of its "State" children.</summary>
public static class GoodsState
{
    public const string Lock = "Lock";
    public const string UnLock = "UnLock";
    public const string Select = "Select";

    /// <summary>The state shown before an item's first refresh.</summary>
    public const string Unknown = "NULL";

    public static readonly IReadOnlyList<string> All = [Lock, UnLock, Select];

    /// <summary>A state other than the three known ones is kept as "UnLock".</summary>
    public static string Normalise(string? state) => IsKnown(state) ? state! : UnLock;

    public static bool IsKnown(string? state) => state is Lock or UnLock or Select;

    /// <summary>Owned items: unlocked, in use or not.</summary>
    public static bool IsOwned(string? state) => state is UnLock or Select;
}
