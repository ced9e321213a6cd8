namespace SandSort.Game.Board;

/// <summary>The pooled sand stream; given back, it restores its particle children and place.</summary>
public sealed class SandAdjusting : PoolObject
{
    public override void Spwan()
    {
    }

    public override void UnSpwan() => SandStream.Restore(gameObject);
}
