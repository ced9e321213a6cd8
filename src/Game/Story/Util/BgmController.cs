using SandSort.Engine;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Story.Util;

/// <summary>Keeps an audio source's volume at 1 while music is on and at 0 while it is off.</summary>
public sealed class BgmController : Component
{
    private AudioSource? _source;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        Music.OnMusicSwitch += Follow;
        Follow(Music.instance?.IsEnabled() ?? true);
    }

    protected override void OnDestroy() => Music.OnMusicSwitch -= Follow;

    private void Follow(bool enabled)
    {
        if (_source) _source!.volume = enabled ? 1f : 0f;
    }
}
