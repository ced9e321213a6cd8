namespace SandSort.Game.Board;

/// <summary>A flat sand effect; no operation of the board uses it.</summary>
public sealed class SandFlat : PooledParticles
{
    public override void Spwan()
    {
    }

    public override void UnSpwan()
    {
    }
}
