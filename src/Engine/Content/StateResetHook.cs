namespace SandSort.Engine;

/// <summary>A frame system that does nothing per frame and only clears a static service's state on <see cref="Runtime.Reset"/>.</summary>
internal sealed class StateResetHook(Action reset) : IFrameSystem
{
    public void Tick()
    {
    }

    public void Reset() => reset();
}
