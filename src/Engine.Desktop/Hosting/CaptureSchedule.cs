namespace SandSort.Engine.Desktop;

/// <summary>
/// Decides which frames are saved to the capture folder: the first frame, then one every interval of
/// ticked time, named frame_00001.png, frame_00002.png, … in order.
/// </summary>
internal sealed class CaptureSchedule
{
    private readonly string _directory;
    private readonly double _interval;
    private double _next;
    private int _count;

    public CaptureSchedule(string directory, float intervalSeconds)
    {
        _directory = directory;
        _interval = intervalSeconds > 0 ? intervalSeconds : 1.0;
    }

    /// <summary>The file for the frame at this ticked time, or null when no capture is due.</summary>
    public string? Due(double elapsedSeconds)
    {
        if (elapsedSeconds + 1e-9 < _next) return null;
        while (_next <= elapsedSeconds + 1e-9) _next += _interval;
        _count++;
        return Path.Combine(_directory, $"frame_{_count:00000}.png");
    }
}
