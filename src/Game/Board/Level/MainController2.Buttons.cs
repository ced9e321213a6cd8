using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Board;

/// <summary>Small button handlers of the level scene.</summary>
public sealed partial class MainController2
{
    public void PlayButton() => Sound.instance?.PlayButton(Sound.Button.Default, Sound.ButtonVolume);

    /// <summary>The how-to panel closed: the level title shows again.</summary>
    public void HideHowtoDialog()
    {
        levelText?.gameObject.SetActive(true);
        PlayButton();
    }
}
