namespace SandSort.LevelTool.Generation;

/// <summary>What a generated level looks like: its tubes, how many start empty, units per tube.</summary>
internal sealed record DealShape(int Tubes, int EmptyTubes, int UnitsPerTube)
{
    public int Colours => Tubes - EmptyTubes;
}
