namespace SandSort.Game.Solver;

/// <summary>One pour: <paramref name="Units"/> units move from tube <paramref name="Source"/> onto tube <paramref name="Target"/> (0-based indices).</summary>
public readonly record struct PourMove(int Source, int Target, int Units)
{
    public override string ToString() => $"{Source}->{Target} x{Units}";
}
