namespace SandSort.Engine;

/// <summary>Tracks playing voices, advances them in unscaled time and hands them to the backend.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private static readonly AudioSystem Instance = new();
    private static bool _registered;
    private readonly List<AudioVoice> _voices = new();

    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>Every voice now playing (for the driver and tests).</summary>
    public static IReadOnlyList<AudioVoice> Playing => Instance._voices;

    /// <summary>Raised whenever a voice starts (tests and the driver observe what sounded).</summary>
    public static event Action<AudioVoice>? VoiceStarted;

    /// <summary>
    /// Starts a voice; <paramref name="reuse"/>, a finished voice of the same owner (a source's last main voice),
    /// is started again instead of making a new one, so a source played again and again makes nothing new.
    /// </summary>
    internal static AudioVoice Start(AudioClip clip, float volume, float pitch, bool loop, object? owner, AudioVoice? reuse = null)
    {
        if (!_registered)
        {
            Runtime.AddSystem(FramePhase.AfterLateUpdate, Instance);
            _registered = true;
        }
        var voice = reuse is { Finished: true } && reuse.Owner == owner
            ? reuse.Restart(clip, volume, pitch, loop)
            : new AudioVoice(clip, volume, pitch, loop, owner);
        Instance._voices.Add(voice);
        Backend.Start(voice);
        VoiceStarted?.Invoke(voice);
        return voice;
    }

    internal static void Stop(AudioVoice voice)
    {
        if (voice.Finished) return;
        voice.Finished = true;
        Backend.Stop(voice);
        Instance._voices.Remove(voice);
    }

    internal static void StopAll(object owner)
    {
        for (var i = Instance._voices.Count - 1; i >= 0; i--)
            if (Instance._voices[i].Owner == owner) Stop(Instance._voices[i]);
    }

    public void Tick()
    {
        var dt = Time.unscaledDeltaTime;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            v.Position += dt * v.Pitch;
            if (v.Position >= v.Clip.length)
            {
                if (v.Loop) v.Position %= MathF.Max(v.Clip.length, 1e-3f);
                else
                {
                    Stop(v);
                    continue;
                }
            }
            Backend.Update(v);
        }
    }

    public void Reset()
    {
        foreach (var v in _voices.ToArray()) Stop(v);
        _voices.Clear();
        VoiceStarted = null;
    }
}
