namespace SandSort.LoaderFuzz;

/// <summary>What went wrong with one input: the loader threw, hung, lost the player's data, or the game did not play.</summary>
public sealed record FuzzFinding(string Loader, int InputNumber, Mutation Mutation, string Problem)
{
    public override string ToString() => $"{Loader} #{InputNumber} ({Mutation}): {Problem}";
}
