using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Tests.Flow;

public sealed class SettingsTests : FlowTestBase
{
    [Fact]
    public void A_fresh_install_plays_music_and_sounds_and_vibrates()
    {
        Assert.Equal(GameSetting.MusicPlay, GameSetting.MusicSetting);
        Assert.Equal(GameSetting.BgMusicPlay, GameSetting.BgMusicSetting);
        Assert.Equal(GameSetting.PhoneShake, GameSetting.ShakeSetting);
        Assert.Equal(1, SettingsStore.GetInt(Music.EnabledKey, 1));
    }

    [Theory]
    [InlineData("play", "play")]
    [InlineData("PLAY", "no-play")]
    [InlineData("", "no-play")]
    [InlineData("no-play", "no-play")]
    public void A_setter_keeps_the_on_text_only_when_given_exactly_that_text(string given, string stored)
    {
        GameSetting.MusicSetting = given;
        GameSetting.BgMusicSetting = given;
        GameSetting.ShakeSetting = given == "play" ? "shake" : given;

        Assert.Equal(stored, SettingsStore.GetString(GameSetting.MusicSettingKey));
        Assert.Equal(stored, SettingsStore.GetString(GameSetting.BgMusicSettingKey));
        Assert.Equal(stored == "play" ? "shake" : "no-shake", SettingsStore.GetString(GameSetting.ShakeSettingKey));
    }

    [Fact]
    public void Settings_made_in_the_dialog_are_there_after_a_restart()
    {
        Open(Scenes.Home);
        var dialog = DialogMenuController.Open();
        Frames(1);
        foreach (var toggle in dialog.GetComponentsInChildren<SwitchBase>()) toggle.OnClick();
        SettingsStore.Save();

        Runtime.Reset();
        DataFolder.Override(Folder);

        Assert.Equal(GameSetting.MusicNoPlay, GameSetting.MusicSetting);
        Assert.Equal(GameSetting.BgMusicNoPlay, GameSetting.BgMusicSetting);
        Assert.Equal(GameSetting.PhoneNoShake, GameSetting.ShakeSetting);
    }

    [Fact]
    public void The_dialog_shows_its_translated_texts_and_each_switch_shows_its_setting()
    {
        GameSetting.ShakeSetting = GameSetting.PhoneNoShake;
        Open(Scenes.Home);

        var dialog = DialogMenuController.Open();
        Frames(1);

        Assert.Equal("Settings", dialog.textTitle!.text);
        Assert.Equal("Music", dialog.textMusic!.text);
        Assert.Equal("Sound", dialog.textSound!.text);
        Assert.Equal("Vibration", dialog.textVibration!.text);
        Assert.Equal("Privacy Policy", dialog.textPrivacy!.text);
        Assert.Equal("Feedback", dialog.textFeedback!.text);
        var vibration = dialog.GetComponentInChildren<SwitchVibration>()!;
        Assert.False(vibration.switchOn!.activeSelf);
        Assert.True(vibration.switchOff!.activeSelf);

        vibration.OnClick();

        Assert.True(vibration.switchOn.activeSelf);
        Assert.False(vibration.switchOff.activeSelf);
        Assert.Equal(GameSetting.PhoneShake, GameSetting.ShakeSetting);
    }

    [Fact]
    public void Privacy_opens_the_configured_page_and_feedback_writes_to_the_support_address()
    {
        Resources.Register(SettingsLinks.ResourcePath, """{"privacyUrl": "https://example.org/privacy", "supportEmail": "help@example.org"}""");
        Open(Scenes.Home);
        var dialog = DialogMenuController.Open();

        dialog.OnPrivacyClick();
        dialog.OnFeedBackClick();

        Assert.Equal("https://example.org/privacy", Host.Urls[0]);
        Assert.StartsWith("mailto:help@example.org?subject=", Host.Urls[1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"privacyUrl": ""}""")]
    public void Without_usable_addresses_the_links_open_nothing_and_say_why(string settings)
    {
        Resources.Register(SettingsLinks.ResourcePath, settings);
        Open(Scenes.Home);
        var dialog = DialogMenuController.Open();

        dialog.OnPrivacyClick();
        dialog.OnFeedBackClick();

        Assert.Empty(Host.Urls);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void The_dialog_opens_once_blocks_the_screen_and_closes()
    {
        Open(Scenes.Home);

        var dialog = DialogMenuController.Open();
        Assert.Same(dialog, DialogMenuController.Open());
        Assert.NotNull(dialog.GetComponent<InputBlocker>());
        Assert.True(dialog.GetComponent<Canvas>()!.sortingOrder > 0);

        dialog.OnCloseBtnClick();
        Frames(1);

        Assert.Null(DialogMenuController.Current);
    }

    [Fact]
    public void The_vibration_toggle_button_flips_and_stores_its_state()
    {
        Open(Scenes.GameLevel);
        var go = GameObject.CreateUi("Vibrate");
        var image = go.AddComponent<Image>();
        var on = new Sprite("on", new PixelImage("on", 1, 1));
        var off = new Sprite("off", new PixelImage("off", 1, 1));
        var toggle = go.AddComponent<SoundButton>();
        toggle.on = on;
        toggle.off = off;
        Frames(1);
        Assert.Same(on, image.sprite);

        toggle.OnClick();

        Assert.Same(off, image.sprite);
        Assert.Equal(GameSetting.PhoneNoShake, GameSetting.ShakeSetting);
    }
}
