using SandSort.Engine;

namespace SandSort.Game.Modes.Settings;

/// <summary>An image toggle for vibration: shows <see cref="on"/> while <see cref="shake"/> is set; a tap flips and stores it.</summary>
public sealed class SoundButton : Component
{
    public Sprite? on { get; set; }
    public Sprite? off { get; set; }
    public bool shake { get; private set; }

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    protected override void Start()
    {
        shake = GameSetting.ShakeSetting == GameSetting.PhoneShake;
        Refresh();
    }

    public void OnClick()
    {
        shake = !shake;
        GameSetting.ShakeSetting = shake ? GameSetting.PhoneShake : GameSetting.PhoneNoShake;
        Refresh();
    }

    private void Refresh()
    {
        var image = GetComponent<Image>();
        if (image is not null) image.sprite = shake ? on : off;
    }
}
