using SandSort.Engine;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// The skins and backgrounds offered as level rewards: level number (1-based) → kind and index; the item
/// offered is number index + 1 of that kind. Each reward is offered once, and never for an item already owned.
/// </summary>
public sealed class SkinGetData
{
    /// <summary>Settings key of the level numbers whose reward has been offered, comma separated.</summary>
    public const string OfferedKey = "SkinGetOffered";

    public static readonly IReadOnlyDictionary<int, (SkinType kind, int index)> skinGetDictionary = new Dictionary<int, (SkinType, int)>
    {
        [5] = (SkinType.Tube, 0),
        [10] = (SkinType.Bg, 0),
        [15] = (SkinType.Tube, 1),
        [20] = (SkinType.Bg, 1),
        [25] = (SkinType.Tube, 2),
        [30] = (SkinType.Bg, 2),
        [40] = (SkinType.Tube, 3),
        [50] = (SkinType.Bg, 3),
        [60] = (SkinType.Tube, 4),
        [70] = (SkinType.Bg, 4),
        [80] = (SkinType.Bg, 5),
        [90] = (SkinType.Bg, 6),
    };

    public static ShopKind KindOf(SkinType kind) => kind == SkinType.Tube ? ShopKind.Skins : ShopKind.Backgrounds;

    /// <summary>The item offered at level <paramref name="levelNumber"/>, or null when that level offers none.</summary>
    public static (SkinType kind, int index, string item)? RewardAt(int levelNumber) =>
        skinGetDictionary.TryGetValue(levelNumber, out var reward) ? (reward.kind, reward.index, KindOf(reward.kind).NameOf(reward.index + 1)) : null;

    /// <summary>Whether the reward of that level is still to be offered: it exists, was never offered and is not owned.</summary>
    public bool IsDue(int levelNumber)
    {
        if (RewardAt(levelNumber) is not { } reward || WasOffered(levelNumber)) return false;
        var state = ShopStore.Load(KindOf(reward.kind)).Find(reward.item)?.State;
        return !GoodsState.IsOwned(state);
    }

    public static bool WasOffered(int levelNumber) => OfferedLevels().Contains(levelNumber);

    public static void MarkOffered(int levelNumber)
    {
        var levels = OfferedLevels();
        if (levels.Add(levelNumber)) SettingsStore.SetString(OfferedKey, string.Join(",", levels.Order()));
    }

    private static HashSet<int> OfferedLevels() =>
        SettingsStore.GetString(OfferedKey).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => int.TryParse(part, out var n) ? n : -1).Where(n => n > 0).ToHashSet();
}
