namespace SandSort.Game.Story.Config;

/// <summary>A task of a chapter with its price and its option icons.</summary>
public sealed class RoleTask
{
    public TaskName taskName { get; set; }

    /// <summary>Asset keys of the option icons, one per option slot, in option order.</summary>
    public IReadOnlyList<string> skinsIconRef { get; set; } = [];

    /// <summary>Diamonds to pay; at least 1.</summary>
    public int cost { get; set; } = 1;

    /// <summary>1 keeps the next task out of the task list until this one is done; 0 lets both be listed.</summary>
    public int blocking { get; set; }
}
