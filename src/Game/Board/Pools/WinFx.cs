using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>A firework of the win: it gives itself back after 3 s of real time and then starts the next one.</summary>
public sealed class WinFx : PooledParticles
{
    public const float LifeSeconds = 3f;

    public override void Spwan()
    {
        Replay();
        ReturnAfterRealSeconds(LifeSeconds, ScheduleNext);
    }

    public override void UnSpwan()
    {
    }

    private static void ScheduleNext() =>
        Timers.After(Random.Shared.Next(300, 600) / 1000f, () => MainController2.instance?.CreateWinFx());
}
