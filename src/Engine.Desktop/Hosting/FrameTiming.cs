namespace SandSort.Engine.Desktop;

/// <summary>How long the phases of one frame took, in milliseconds.</summary>
/// <param name="Frame">1-based number of the frame.</param>
/// <param name="UpdateMs">The engine's tick.</param>
/// <param name="DrawMs">Recording the world and the interface, and drawing them when the frame is shown.</param>
/// <param name="PresentMs">Finishing the GPU work and showing the frame; includes the wait for the target frame rate unless it is 0.</param>
/// <param name="Shown">Whether the frame was drawn and shown (false: the window already showed exactly this frame).</param>
public readonly record struct FrameTiming(int Frame, double UpdateMs, double DrawMs, double PresentMs, bool Shown = true)
{
    public double TotalMs => UpdateMs + DrawMs + PresentMs;
}
