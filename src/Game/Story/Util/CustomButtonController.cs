using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Util;

/// <summary>
/// A story button's click sound and tint: the button's own pressed and disabled tint is copied onto its
/// child labels and icons every frame, so they dim and flash with it.
/// </summary>
public sealed class CustomButtonController : Component
{
    private readonly List<(Graphic graphic, Color colour)> _tinted = new();
    private Button? _button;

    public ButtonSoundType buttonSoundType { get; set; } = ButtonSoundType.Common;

    /// <summary>Whether child graphics follow the button's tint.</summary>
    public bool tintChildren { get; set; } = true;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        if (_button is null)
        {
            Log.Error($"'{name}' has a story button controller but no button");
            return;
        }
        _button.onClick.AddListener(PlayButtonAudio);
        if (!tintChildren) return;
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true))
            if (graphic.gameObject != gameObject) _tinted.Add((graphic, graphic.color));
    }

    protected override void LateUpdate()
    {
        if (_button is null) return;
        var tint = _button.CurrentTint;
        foreach (var (graphic, colour) in _tinted)
            if (graphic) graphic.color = colour * tint;
    }

    public void PlayButtonAudio()
    {
        var sound = buttonSoundType switch
        {
            ButtonSoundType.Common => AudiosName.ButtonClick,
            ButtonSoundType.OnGetClick => AudiosName.OnGetClick,
            ButtonSoundType.OnSelectClick => AudiosName.OnSelectClick,
            _ => (AudiosName?)null,
        };
        if (sound is { } clip) SoundController.PlayClip(clip, true);
    }
}
