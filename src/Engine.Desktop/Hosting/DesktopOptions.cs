namespace SandSort.Engine.Desktop;

/// <summary>How the desktop window runs: its size, clock, captures and when it stops.</summary>
public sealed class DesktopOptions
{
    /// <summary>Window width in pixels at the start; the view inside keeps a phone shape (see <see cref="Letterbox.FitPhone"/>).</summary>
    public int Width { get; set; } = 480;

    public int Height { get; set; } = 1040;

    public string Title { get; set; } = "SandSort";

    /// <summary>Frames per second the loop aims at; 0 runs as fast as it can.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>When set, every frame ticks exactly this many seconds (deterministic runs and captures).</summary>
    public float? FixedTimeStep { get; set; }

    /// <summary>Folder that receives frame_00001.png, frame_00002.png, … every <see cref="CaptureEverySeconds"/>.</summary>
    public string? CaptureDirectory { get; set; }

    public float CaptureEverySeconds { get; set; } = 1f;

    /// <summary>Quit after this many frames (drawn or not: every frame ticks the engine).</summary>
    public int? MaxFrames { get; set; }

    /// <summary>Quit after this many seconds of ticked time.</summary>
    public float? MaxSeconds { get; set; }

    /// <summary>A screenshot of the last frame, written just before the window closes.</summary>
    public string? FinalScreenshotPath { get; set; }

    /// <summary>Play sound through the default audio device (silent when there is none).</summary>
    public bool Audio { get; set; } = true;

    /// <summary>
    /// Colours, top to bottom, of a plain cover shown in the view as soon as the window opens, while the first
    /// scene is still being prepared (the start screen's own backdrop, so its picture follows without a jump);
    /// asked for once the window is open, so they may still be worked out while it opens.
    /// None (or null colours): the window stays empty until the first frame.
    /// </summary>
    public Func<IReadOnlyList<Color>?>? Cover { get; set; }

    /// <summary>
    /// Where the interface fonts' finished glyph sheets are kept between starts, asked for on the fonts' worker
    /// (finding the data folder may look through it); null: made on every start.
    /// </summary>
    public Func<string>? FontCacheFolder { get; set; }

    /// <summary>Glyph sheets baked with the game (<see cref="GlyphSheetBake"/>), read before the cache's own; null: none.</summary>
    public string? FontBakedFolder { get; set; }

    /// <summary>
    /// Told each step of opening the window as it is reached, by name ("window open", "cover shown",
    /// "prepared", "sound device open", "first frame shown"), on the thread that reached it (start-up timing).
    /// </summary>
    public Action<string>? StartupStep { get; set; }

    /// <summary>Receives the measured phases of every frame (benchmarks).</summary>
    public Action<FrameTiming>? FrameTimed { get; set; }
}
