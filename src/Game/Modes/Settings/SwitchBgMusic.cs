namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The background-music switch: flips <see cref="GameSetting.BgMusicSetting"/> and makes the music player's
/// enabled flag follow it, so the switch and the player never disagree. Switching on plays the main music;
/// switching off stops the player.
/// </summary>
public sealed class SwitchBgMusic : SwitchBase
{
    protected override bool IsOn => GameSetting.BgMusicSetting == GameSetting.BgMusicPlay;

    protected override void Flip()
    {
        var turnOn = GameSetting.BgMusicSetting == GameSetting.BgMusicNoPlay;
        GameSetting.BgMusicSetting = turnOn ? GameSetting.BgMusicPlay : GameSetting.BgMusicNoPlay;
        var music = Music.instance;
        if (music is null) return;
        music.SetEnabled(turnOn, true);
        if (turnOn) music.PlayMainMusic();
        else music.StopPlayMusic();
    }
}
