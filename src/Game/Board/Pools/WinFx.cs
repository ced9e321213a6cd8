using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>A firework of the win: it gives itself back after 3 s of real time and then starts the next one.</summary>
public sealed class WinFx : PooledParticles
{
    public const float LifeSeconds = 3f;

    private TimerHandle? _next;
    private Action? _scheduleNext;

    public override void Spwan()
    {
        Replay();
        ReturnAfterRealSeconds(LifeSeconds, _scheduleNext ??= ScheduleNext);
    }

    public override void UnSpwan()
    {
    }

    private void ScheduleNext()
    {
        float seconds = Random.Shared.Next(300, 600) / 1000f;
        if (_next is null) _next = Timers.After(seconds, StartNext);
        else _next.Replay(seconds);
    }

    private static void StartNext() => MainController2.instance?.CreateWinFx();
}
