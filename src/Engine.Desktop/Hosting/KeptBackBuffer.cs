namespace SandSort.Engine.Desktop;

/// <summary>
/// Whether the window's back buffer still holds the frame just shown after a swap (a swap that copies, as
/// software GL and many drivers do, rather than one that flips to another buffer or leaves it undefined).
/// When it does, a frame that changes only a few places can be drawn just there straight into the window,
/// without an off-screen copy of the whole window to keep and copy every frame.
/// It is found out on the first frames: each marks the window's top left pixel with its own colour just
/// before it is shown, and the next frame reads that pixel back before drawing. Only when every probe reads
/// back its own colour is the buffer taken as kept; one that reads anything else (an older frame of a flipped
/// pair, garbage) settles it as not kept, for the rest of the run.
/// </summary>
internal sealed class KeptBackBuffer(int probes = KeptBackBuffer.DefaultProbes)
{
    public const int DefaultProbes = 3;
    private int _matched;
    private (byte R, byte G, byte B)? _waiting;

    /// <summary>Known to hold the shown frame after every swap.</summary>
    public bool Kept => Verdict == true;

    /// <summary>Null while still probing; then whether the back buffer is kept.</summary>
    public bool? Verdict { get; private set; }

    /// <summary>Whether a probe colour was marked last frame and waits to be read back.</summary>
    public bool Waiting => _waiting is not null;

    /// <summary>The colour to mark the frame about to be shown with; null once settled or while a probe waits to be read.</summary>
    public (byte R, byte G, byte B)? NextMark()
    {
        if (Verdict is not null || _waiting is not null) return null;
        // Colours no two probes share and no cleared buffer holds: each channel moves with the probe number.
        var n = (byte)(_matched + 1);
        _waiting = ((byte)(37 * n), (byte)(255 - 29 * n), (byte)(101 + 17 * n));
        return _waiting;
    }

    /// <summary>What the pixel read back after the swap, for the probe waiting (ignored when none waits).</summary>
    public void ReadBack(byte r, byte g, byte b)
    {
        if (_waiting is not { } expected || Verdict is not null) return;
        _waiting = null;
        if (expected != (r, g, b))
        {
            Verdict = false;
            return;
        }
        if (++_matched >= probes) Verdict = true;
    }

    /// <summary>Gives up probing (nothing could be read back): the buffer counts as not kept.</summary>
    public void Fail()
    {
        _waiting = null;
        Verdict ??= false;
    }
}
