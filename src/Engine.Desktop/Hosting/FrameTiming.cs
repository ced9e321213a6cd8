namespace SandSort.Engine.Desktop;

/// <summary>How long the phases of one frame took, in milliseconds.</summary>
/// <param name="Frame">1-based number of the frame.</param>
/// <param name="UpdateMs">The engine's tick.</param>
/// <param name="DrawMs">Building and submitting the world and the interface.</param>
/// <param name="PresentMs">Finishing the GPU work and showing the frame; includes the wait for the target frame rate unless it is 0.</param>
public readonly record struct FrameTiming(int Frame, double UpdateMs, double DrawMs, double PresentMs)
{
    public double TotalMs => UpdateMs + DrawMs + PresentMs;
}
