using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Plays the engine's voices on the default sound device: one-shots as sounds made from the clip's
/// samples (cached per clip), looping voices and streamed clips as streams fed block by block. A voice whose clip is still to be made starts
/// once a worker has made it, at the place the voice has reached. Without a device the engine stays silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly ClipSoundCache _clips = new();
    private readonly Dictionary<AudioVoice, VoiceOutput> _outputs = new();

    /// <summary>Marks a voice that could not be played, so it is not tried again every frame.</summary>
    private static readonly object Unplayable = new();

    private RaylibAudioBackend() { }

    /// <summary>Opens the sound device and tells whether it is ready; may run on a worker (it needs no window).</summary>
    public static bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>The backend over the device <see cref="OpenDevice"/> opened; null (one logged line) when it did not.</summary>
    public static RaylibAudioBackend? Over(bool deviceReady)
    {
        if (deviceReady) return new RaylibAudioBackend();
        Log.Warning("no audio device: sound is off");
        return null;
    }

    /// <summary>Closes a device opened by <see cref="OpenDevice"/> that no backend took over.</summary>
    public static void CloseDevice() => Raylib.CloseAudioDevice();

    public void Start(AudioVoice voice)
    {
        if (!voice.Clip.IsLoaded && !voice.Clip.Load().IsCompleted) return; // tried again every frame until made
        voice.BackendHandle = Unplayable;
        try
        {
            if (voice.Clip.samples == 0) return;
            VoiceOutput? output = voice.Loop || voice.Clip.IsStreamed
                ? new StreamVoiceOutput(voice.Clip, voice)
                : _clips.SoundOf(voice.Clip) is { } sound ? new SoundVoiceOutput(sound, voice) : null;
            if (output is null) return;
            voice.BackendHandle = output;
            _outputs[voice] = output;
        }
        catch (Exception e)
        {
            Log.Error($"clip '{voice.Clip.name}' could not be played: {e.Message}");
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.BackendHandle is not VoiceOutput output) return;
        voice.BackendHandle = null;
        _outputs.Remove(voice);
        output.Dispose();
    }

    public void Update(AudioVoice voice)
    {
        if (voice.BackendHandle is VoiceOutput output) output.Follow(voice);
        else if (voice.BackendHandle is null) Start(voice); // started before this backend took over
    }

    public void Dispose()
    {
        foreach (var (voice, output) in _outputs)
        {
            output.Dispose();
            voice.BackendHandle = null;
        }
        _outputs.Clear();
        _clips.Dispose();
        Raylib.CloseAudioDevice();
    }
}
