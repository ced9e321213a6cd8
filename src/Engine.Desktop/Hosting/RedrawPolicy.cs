namespace SandSort.Engine.Desktop;

/// <summary>
/// Decides, frame by frame, whether the window is drawn again or keeps showing the last drawn frame. A frame
/// is drawn when it differs from what is shown, when something needs the drawn picture (a screenshot, a
/// capture, a resized or refocused window), during the first frames, and at least every
/// <see cref="RefreshSeconds"/> so that a window whose contents the system lost is repaired soon.
/// Under software GL an unchanged frame costs several cores to draw; left out, it costs almost nothing.
/// While the page is idle — the last drawn frame changed only a few places (a pulsing button, twinkling
/// stars) and nothing was touched for <see cref="InputGraceSeconds"/> — only every
/// <see cref="IdleFrameStep"/>th frame is recorded and drawn: slow idle motion looks as smooth at half the
/// rate, and the frames between are not even recorded. Once the page has stayed that still for
/// <see cref="RestSeconds"/> (no touch, no frame that changed more), only every <see cref="RestFrameStep"/>th
/// frame is: a page left alone keeps breathing at a quarter of the rate and costs half as much again.
/// Input, and any frame that changes everywhere, bring back every frame at once.
/// </summary>
internal sealed class RedrawPolicy(double refreshSeconds = RedrawPolicy.DefaultRefreshSeconds, int firstFrames = RedrawPolicy.DefaultFirstFrames)
{
    public const double DefaultRefreshSeconds = 1.0;
    public const int DefaultFirstFrames = 3;

    /// <summary>A drawn frame that changed at most this share of the view counts as idle motion (a frame drawn in parts may change more: a cover sliding away).</summary>
    public const float IdleShare = 0.5f;

    /// <summary>While idle, one frame in this many is recorded and drawn.</summary>
    public const int IdleFrameStep = 2;

    /// <summary>A page left this long without input or a larger change is at rest.</summary>
    public const double RestSeconds = 3.0;

    /// <summary>At rest, one frame in this many is recorded and drawn.</summary>
    public const int RestFrameStep = 4;

    /// <summary>Every frame is drawn for this long after input.</summary>
    public const double InputGraceSeconds = 0.5;

    private int _drawn;
    private double _lastDrawnAt = double.NegativeInfinity;
    private double _lastInputAt = double.NegativeInfinity;
    private int _framesSinceDrawn;
    private double _lastChangedMoreAt = double.NegativeInfinity;
    private bool _lastChangedLittle;

    public double RefreshSeconds => refreshSeconds;

    /// <summary>Frames drawn so far.</summary>
    public int Drawn => _drawn;

    /// <summary>The player touched the window (a press, a drag, a release, the back key) at <paramref name="nowSeconds"/>.</summary>
    public void NoteInput(double nowSeconds) => _lastInputAt = nowSeconds;

    /// <summary>Whether a drawn frame changed the window as idle motion does: drawn in parts that cover at most <see cref="IdleShare"/> of the view.</summary>
    public static bool IsIdleMotion(bool drawnInParts, float changedShare) => drawnInParts && changedShare <= IdleShare;

    /// <summary>How the last drawn frame changed the window: only in a few places (idle motion), or more.</summary>
    public void NoteShown(bool changedLittle)
    {
        _lastChangedLittle = changedLittle;
        if (!changedLittle) _lastChangedMoreAt = _lastDrawnAt;
    }

    /// <summary>
    /// Whether this frame is worth recording at all (called once per frame, before recording it): no while the
    /// page is idle and this frame falls between the idle rate's frames, unless it is needed or due anyway.
    /// </summary>
    public bool Records(double nowSeconds, bool needed)
    {
        _framesSinceDrawn++;
        var untouched = nowSeconds - _lastInputAt;
        var idle = _lastChangedLittle && untouched >= InputGraceSeconds;
        return needed || !idle || _framesSinceDrawn >= IdleStep(nowSeconds, untouched) || Due(nowSeconds);
    }

    /// <summary>One frame in how many is drawn on an idle page: fewer once it has been still for <see cref="RestSeconds"/>.</summary>
    private int IdleStep(double nowSeconds, double untouched) =>
        Math.Min(untouched, nowSeconds - _lastChangedMoreAt) >= RestSeconds ? RestFrameStep : IdleFrameStep;

    /// <summary>Whether to draw this frame; a frame it says yes to counts as drawn at <paramref name="nowSeconds"/>.</summary>
    /// <param name="nowSeconds">Real time (not ticked time).</param>
    /// <param name="sameAsShown">The frame would draw exactly what the window shows.</param>
    /// <param name="needed">Something needs this frame drawn whatever it holds.</param>
    public bool ShouldDraw(double nowSeconds, bool sameAsShown, bool needed)
    {
        var draw = needed || !sameAsShown || Due(nowSeconds);
        if (!draw) return false;
        _drawn++;
        _lastDrawnAt = nowSeconds;
        _framesSinceDrawn = 0;
        return true;
    }

    /// <summary>Drawn whatever it holds: one of the first frames, or the refresh is due.</summary>
    private bool Due(double nowSeconds) => _drawn < firstFrames || nowSeconds - _lastDrawnAt >= refreshSeconds;
}
