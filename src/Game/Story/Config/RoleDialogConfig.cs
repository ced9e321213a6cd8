namespace SandSort.Game.Story.Config;

/// <summary>One line of a dialogue plot.</summary>
public sealed class RoleDialogConfig
{
    public RoleName roleName { get; set; }

    /// <summary>Displayed speaker name; when empty the <see cref="RoleName"/> value name is shown.</summary>
    public string roleNameShow { get; set; } = "";
    public string lines { get; set; } = "";
    public RoleComeDirection roleFrom { get; set; }

    /// <summary>Sprite name of the portrait; when empty the side keeps its current portrait.</summary>
    public string roleIcon { get; set; } = "";

    /// <summary>Kept with the line; the plot player does not read it.</summary>
    public string roleSkeleton { get; set; } = "";

    /// <summary>Kept with the line; the plot player does not read it.</summary>
    public int skeletonSkinNumber { get; set; }

    /// <summary>Choice buttons shown once the line is typed; empty for a plain line.</summary>
    public IReadOnlyList<RoleDialogButtonEvent> buttonEvents { get; set; } = [];
}
