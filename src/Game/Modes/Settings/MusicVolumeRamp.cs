using SandSort.Engine;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The music player's volume steps in real time: a fade-out lowers the volume by 0.2 every 0.1 s while the
/// source plays at 0.1 or more and then hands over the track to switch to; a fade-in raises it from 0 to 1
/// by 0.05 every 0.05 s.
/// </summary>
internal sealed class MusicVolumeRamp
{
    public const float FadeOutStep = 0.2f;
    public const float FadeOutInterval = 0.1f;
    public const float FadeInStep = 0.05f;
    public const float FadeInInterval = 0.05f;
    private const float AudibleVolume = 0.1f;

    private Music.Type? _fadingOutTo;
    private float _fadeOutClock;
    private bool _fadingIn;
    private float _fadeInClock;

    public bool IsFadingOut => _fadingOutTo is not null;

    /// <summary>Starts (or retargets) a fade-out; false when the source is silent already and the switch can happen now.</summary>
    public bool StartFadeOut(AudioSource source, Music.Type next)
    {
        if (_fadingOutTo is not null)
        {
            _fadingOutTo = next;
            return true;
        }
        if (!IsAudible(source)) return false;
        _fadingIn = false;
        _fadingOutTo = next;
        _fadeOutClock = 0f;
        source.volume -= FadeOutStep;
        return true;
    }

    public void StartFadeIn(AudioSource source)
    {
        source.mute = false;
        source.volume = 0f;
        _fadingIn = true;
        _fadeInClock = 0f;
    }

    /// <summary>Advances the ramps by <paramref name="dt"/>; returns the track to switch to once a fade-out has ended.</summary>
    public Music.Type? Step(AudioSource source, float dt)
    {
        if (_fadingIn) StepFadeIn(source, dt);
        return _fadingOutTo is null ? null : StepFadeOut(source, dt);
    }

    private Music.Type? StepFadeOut(AudioSource source, float dt)
    {
        _fadeOutClock += dt;
        while (_fadeOutClock >= FadeOutInterval - 1e-5f)
        {
            _fadeOutClock -= FadeOutInterval;
            if (!IsAudible(source))
            {
                var next = _fadingOutTo;
                _fadingOutTo = null;
                return next;
            }
            source.volume -= FadeOutStep;
        }
        return null;
    }

    private void StepFadeIn(AudioSource source, float dt)
    {
        _fadeInClock += dt;
        while (_fadingIn && _fadeInClock >= FadeInInterval - 1e-5f)
        {
            _fadeInClock -= FadeInInterval;
            source.volume += FadeInStep;
            if (source.volume >= 1f) _fadingIn = false;
        }
    }

    private static bool IsAudible(AudioSource source) => source.isPlaying && source.volume >= AudibleVolume;
}
