namespace SandSort.Game.Story.Config;

/// <summary>The skins of one dressable part of a character.</summary>
public sealed class SlotSkinConfig
{
    public RolePartKeys name { get; init; }

    /// <summary>Base skin of the part; when empty or "default" a change only adds the option skin.</summary>
    public string emptySkin { get; init; } = "";

    /// <summary>Option skin names by option number.</summary>
    public IReadOnlyList<string> skins { get; init; } = [];
}
