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

    /// <summary>Null when there is no sound device (the engine stays silent).</summary>
    public static AudioSession? Open() => RaylibAudioBackend.TryCreate() is { } backend ? new AudioSession(backend) : null;

    public void Dispose()
    {
        AudioSystem.Backend = _previous;
        _backend.Dispose();
    }
}
