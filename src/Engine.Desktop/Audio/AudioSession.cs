namespace SandSort.Engine.Desktop;

/// <summary>Puts the device backend in place for one run of the window and restores the previous one afterwards.</summary>
internal sealed class AudioSession : IDisposable
{
    private readonly RaylibAudioBackend _backend;
    private readonly IAudioBackend _previous;

    private AudioSession(RaylibAudioBackend backend)
    {
        _backend = backend;
        _previous = AudioSystem.Backend;
        AudioSystem.Backend = backend;
    }

    /// <summary>Starts opening the sound device on a worker, so that it opens while the window does.</summary>
    public static Task<bool> StartOpening() => Task.Run(RaylibAudioBackend.OpenDevice);

    /// <summary>The session over the device being opened; null when there is none (the engine stays silent).</summary>
    public static AudioSession? Open(Task<bool> opening) =>
        RaylibAudioBackend.Over(opening.GetAwaiter().GetResult()) is { } backend ? new AudioSession(backend) : null;

    /// <summary>Waits for the device being opened and closes it again (the window did not open).</summary>
    public static void Abandon(Task<bool> opening)
    {
        if (opening.GetAwaiter().GetResult()) RaylibAudioBackend.CloseDevice();
    }

    public void Dispose()
    {
        AudioSystem.Backend = _previous;
        _backend.Dispose();
    }
}
