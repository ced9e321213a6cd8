using SandSort.Engine;

namespace SandSort.Game.Modes.Settings;

/// <summary>Gives a button the default button sound (at 0.5), played before its own action.</summary>
public static class ButtonClickSound
{
    public static Button Attach(Button button)
    {
        button.onClick.AddListener(Play);
        return button;
    }

    public static void Play() => Sound.instance?.PlayButton(Sound.Button.Default, Sound.ButtonVolume);
}
