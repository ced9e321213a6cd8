namespace SandSort.Engine.Desktop;

/// <summary>
/// Decides, frame by frame, whether the window is drawn again or keeps showing the last drawn frame. A frame
/// is drawn when it differs from what is shown, when something needs the drawn picture (a screenshot, a
/// capture, a resized or refocused window), during the first frames, and at least every
/// <see cref="RefreshSeconds"/> so that a window whose contents the system lost is repaired soon.
/// Under software GL an unchanged frame costs several cores to draw; left out, it costs almost nothing.
/// </summary>
internal sealed class RedrawPolicy(double refreshSeconds = RedrawPolicy.DefaultRefreshSeconds, int firstFrames = RedrawPolicy.DefaultFirstFrames)
{
    public const double DefaultRefreshSeconds = 1.0;
    public const int DefaultFirstFrames = 3;
    private int _drawn;
    private double _lastDrawnAt = double.NegativeInfinity;

    public double RefreshSeconds => refreshSeconds;

    /// <summary>Frames drawn so far.</summary>
    public int Drawn => _drawn;

    /// <summary>Whether to draw this frame; a frame it says yes to counts as drawn at <paramref name="nowSeconds"/>.</summary>
    /// <param name="nowSeconds">Real time (not ticked time).</param>
    /// <param name="sameAsShown">The frame would draw exactly what the window shows.</param>
    /// <param name="needed">Something needs this frame drawn whatever it holds.</param>
    public bool ShouldDraw(double nowSeconds, bool sameAsShown, bool needed)
    {
        var draw = needed || !sameAsShown || _drawn < firstFrames || nowSeconds - _lastDrawnAt >= refreshSeconds;
        if (!draw) return false;
        _drawn++;
        _lastDrawnAt = nowSeconds;
        return true;
    }
}
