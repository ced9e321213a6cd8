namespace SandSort.Game.Board;

/// <summary>The completion spray ("SandSprayFinal"): it gives itself back 2.5 s of real time after it is taken.</summary>
public sealed class SandSpray : PooledParticles
{
    public const float LifeSeconds = 2.5f;

    public override void Spwan()
    {
        Replay();
        ReturnAfterRealSeconds(LifeSeconds);
    }

    public override void UnSpwan()
    {
    }
}
