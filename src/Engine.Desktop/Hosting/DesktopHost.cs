namespace SandSort.Engine.Desktop;

/// <summary>
/// Runs the engine in a desktop window: a resizable portrait window showing the phone-shaped view
/// (letterboxed, dark bars), the mouse as a finger, Escape as the back button, sound on the default
/// device, and screenshots on request. Everything runs on the calling thread.
/// </summary>
public static class DesktopHost
{
    private static readonly ScreenshotRequests Screenshots = new();
    private static volatile bool _quit;
    private static FrameRenderer? _renderer;

    /// <summary>Whether a window is open and its loop running.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>The phone-shaped view inside the window in the current frame (window pixels).</summary>
    public static Letterbox View { get; internal set; }

    /// <summary>What the window's textures hold, while a window is open (read it on the loop's thread).</summary>
    public static TextureMemory? TextureMemory => _renderer?.TextureMemory;

    /// <summary>The start-up step (see <see cref="DesktopOptions.StartupStep"/>) of the first frame the loop shows.</summary>
    public const string FirstFrameShown = "first frame shown";

    /// <summary>Seconds from opening the window to the end of the first shown frame, after a run.</summary>
    public static double? LastStartupSeconds { get; private set; }

    /// <summary>
    /// Opens the window and runs frames until it is closed, <see cref="Quit"/> is called, a limit of the
    /// options is reached, or <paramref name="perFrame"/> (called every frame before the engine ticks)
    /// returns false. Returns the process exit code: 0 after a clean stop, 1 when the window could not
    /// open or a frame failed. <paramref name="prepare"/>, when given, runs on a worker while the window
    /// opens (it must not touch the window); meanwhile the window shows the options' cover, nothing else runs
    /// until it is done, and its failure is rethrown.
    /// </summary>
    public static int Run(DesktopOptions options, Func<bool>? perFrame = null, Action? prepare = null)
    {
        if (IsRunning) throw new InvalidOperationException("the desktop window is already running");
        _quit = false;
        IsRunning = true;
        try
        {
            return RunWindow(options, perFrame, prepare);
        }
        finally
        {
            IsRunning = false;
            Screenshots.CancelAll();
        }
    }

    /// <summary>Stops the loop after the frame in progress (that frame is still drawn and captured).</summary>
    public static void Quit() => _quit = true;

    /// <summary>Saves the view as PNG at the end of the next drawn frame; the task tells whether it was written.</summary>
    public static Task<bool> RequestScreenshot(string path) => Screenshots.Add(path);

    /// <summary>As <see cref="RequestScreenshot(string)"/>, calling <paramref name="written"/> on the loop's thread once done.</summary>
    public static void RequestScreenshot(string path, Action<bool> written) => Screenshots.Add(path, written);

    private static int RunWindow(DesktopOptions options, Func<bool>? perFrame, Action? prepare)
    {
        // The worker starts first: the start scene takes about as long to build as the window to open.
        var preparing = prepare is null ? null : Task.Run(prepare);
        FontPrefetch.Start(options.FontCacheFolder, options.FontBakedFolder); // fonts are found and rasterised (or read back) while the window opens
        RasterizerThreads.Apply();
        ComposeTable.Apply();
        DesktopWindow.QuietenRaylib();
        var audioOpening = options.Audio ? AudioSession.StartOpening() : null;
        using var window = OpenWhilePreparing(options, preparing, audioOpening);
        if (window is null) return 1;
        using var audio = audioOpening is null ? null : AudioSession.Open(audioOpening);
        options.StartupStep?.Invoke("sound device open");
        using var renderer = new FrameRenderer();
        var loop = new FrameLoop(options, perFrame, Screenshots, static () => _quit);
        _renderer = renderer;
        try
        {
            loop.Run(window, renderer);
            return 0;
        }
        catch (Exception e)
        {
            Log.Error($"desktop frame failed: {e}");
            return 1;
        }
        finally
        {
            _renderer = null;
            LastStartupSeconds = loop.StartupSeconds;
        }
    }

    /// <summary>
    /// Opens the window while <paramref name="preparing"/> runs on a worker, and waits for it. When there is
    /// no window, or preparing failed (rethrown), the sound device being opened is closed again.
    /// </summary>
    private static DesktopWindow? OpenWhilePreparing(DesktopOptions options, Task? preparing, Task<bool>? audioOpening)
    {
        options.StartupStep?.Invoke("window asked");
        var window = DesktopWindow.Open(options);
        try
        {
            if (window is not null) options.StartupStep?.Invoke("window open");
            if (window is not null && preparing is { IsCompleted: false } && options.Cover?.Invoke() is { Count: > 0 } cover)
            {
                window.ShowCover(cover);
                options.StartupStep?.Invoke("cover shown");
            }
            preparing?.GetAwaiter().GetResult();
            options.StartupStep?.Invoke("prepared");
        }
        catch
        {
            window?.Dispose();
            window = null;
            throw;
        }
        finally
        {
            if (window is null && audioOpening is not null) AudioSession.Abandon(audioOpening);
        }
        return window;
    }
}
