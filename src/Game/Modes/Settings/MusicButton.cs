using SandSort.Engine;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// An image toggle for the music player: before its first frame the player's enabled flag is set from the
/// sound setting; the image shows <see cref="on"/> while the player is enabled; a tap flips the flag and stores
/// the sound setting to match.
/// </summary>
public sealed class MusicButton : Component
{
    public Sprite? on { get; set; }
    public Sprite? off { get; set; }

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    protected override void Start()
    {
        Music.instance?.SetEnabled(GameSetting.MusicSetting == GameSetting.MusicPlay, true);
        Refresh();
    }

    public void OnClick()
    {
        var music = Music.instance;
        if (music is null) return;
        var enabled = !music.IsEnabled();
        music.SetEnabled(enabled, true);
        GameSetting.MusicSetting = enabled ? GameSetting.MusicPlay : GameSetting.MusicNoPlay;
        Refresh();
    }

    private void Refresh()
    {
        var image = GetComponent<Image>();
        if (image is not null) image.sprite = Music.instance?.IsEnabled() ?? false ? on : off;
    }
}
