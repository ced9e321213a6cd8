using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// Clears a class's process-wide state when the engine is reset (<see cref="Runtime.Reset"/>), so every
/// run and every test starts from a fresh start-up. Classes register from their static constructor.
/// </summary>
internal sealed class StaticStateReset : IFrameSystem
{
    private readonly Action _reset;

    private StaticStateReset(Action reset) => _reset = reset;

    public static void Register(Action reset) => Runtime.AddSystem(FramePhase.Input, new StaticStateReset(reset));

    public void Tick()
    {
    }

    public void Reset() => _reset();
}
