/*
 * Checks the player's settings from three sides: the stored texts behind GameSetting, the settings
 * dialog with its switches and links, and a standalone toggle button. Most tests open a scene, get
 * the dialog through OpenMenu, act on it and then read the setting or the visible state. The
 * settings are static and shared by the dialog and the tests, so a change made on one side must
 * show on the other. FlowTestBase supplies the data folder, the recorded errors and the host whose
 * opened addresses are inspected.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Tests.Flow;

public sealed class SettingsTests : FlowTestBase
{
    [Fact]
    public void A_fresh_install_plays_music_and_sounds_and_vibrates()
    {
        Assert.Equal(GameSetting.MusicPlay, GameSetting.MusicSetting);
        Assert.Equal(GameSetting.BgMusicPlay, GameSetting.BgMusicSetting);
        Assert.Equal(GameSetting.PhoneShake, GameSetting.ShakeSetting);
        Assert.False(GameSetting.ColourBlindOn);
        // The second argument is the fallback, so this holds when nothing is stored as well as
        // when 1 is stored.
        Assert.Equal(1, SettingsStore.GetInt(Music.EnabledKey, 1));
    }

    /// <summary>
    /// The comparison is exact and case-sensitive: "PLAY" is stored as "no-play", as is every other
    /// text given here apart from "play" itself.
    /// </summary>
    [Theory]
    [InlineData("play", "play")]
    [InlineData("PLAY", "no-play")]
    [InlineData("", "no-play")]
    [InlineData("no-play", "no-play")]
    public void A_setter_keeps_the_on_text_only_when_given_exactly_that_text(string given, string stored)
    {
        GameSetting.MusicSetting = given;
        GameSetting.BgMusicSetting = given;
        // Vibration has its own on text, so "play" is swapped for "shake". The other inputs go in
        // unchanged and must all end as "no-shake".
        GameSetting.ShakeSetting = given == "play" ? "shake" : given;

        Assert.Equal(stored, SettingsStore.GetString(GameSetting.MusicSettingKey));
        Assert.Equal(stored, SettingsStore.GetString(GameSetting.BgMusicSettingKey));
        Assert.Equal(stored == "play" ? "shake" : "no-shake", SettingsStore.GetString(GameSetting.ShakeSettingKey));
    }

    [Fact]
    public void Settings_made_in_the_dialog_are_there_after_a_restart()
    {
        Open(Scenes.Home);
        var dialog = OpenMenu();
        // Each switch is flipped once from its fresh state, so music, sounds and vibration go off
        // while the colour-blind option goes on.
        foreach (var toggle in dialog.GetComponentsInChildren<SwitchBase>()) toggle.OnClick();
        SettingsStore.Save();

        // The reset stands in for a restart, so the save has to come before it. The data folder is
        // then pointed at the same place again, which lets the assertions read what was saved
        // rather than what was in memory.
        Runtime.Reset();
        DataFolder.Override(Folder);

        Assert.Equal(GameSetting.MusicNoPlay, GameSetting.MusicSetting);
        Assert.Equal(GameSetting.BgMusicNoPlay, GameSetting.BgMusicSetting);
        Assert.Equal(GameSetting.PhoneNoShake, GameSetting.ShakeSetting);
        Assert.True(GameSetting.ColourBlindOn);
    }

    [Fact]
    public void The_dialog_shows_its_translated_texts_and_each_switch_shows_its_setting()
    {
        // Set before the dialog opens, so the switch has to read the stored value and cannot pass
        // by showing the default.
        GameSetting.ShakeSetting = GameSetting.PhoneNoShake;
        Open(Scenes.Home);

        var dialog = OpenMenu();

        Assert.Equal("Settings", dialog.textTitle!.text);
        Assert.Equal("Music", dialog.textMusic!.text);
        Assert.Equal("Sound", dialog.textSound!.text);
        Assert.Equal("Vibration", dialog.textVibration!.text);
        Assert.Equal("Privacy Policy", dialog.textPrivacy!.text);
        Assert.Equal("Feedback", dialog.textFeedback!.text);
        var vibration = dialog.GetComponentInChildren<SwitchVibration>()!;
        Assert.False(vibration.switchOn!.activeSelf);
        Assert.True(vibration.switchOff!.activeSelf);

        // One click must change both the two state objects and the stored setting.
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
        var dialog = OpenMenu();

        // The click order fixes the order of the recorded addresses: the privacy page is at index
        // 0 and the mail link at index 1.
        dialog.OnPrivacyClick();
        dialog.OnFeedBackClick();

        Assert.Equal("https://example.org/privacy", Host.Urls[0]);
        Assert.StartsWith("mailto:help@example.org?subject=", Host.Urls[1]);
    }

    /// <summary>
    /// None of the three texts names a support address or a usable privacy page, so both clicks
    /// must leave the host untouched and at least one error must be logged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"privacyUrl": ""}""")]
    public void Without_usable_addresses_the_links_open_nothing_and_say_why(string settings)
    {
        Resources.Register(SettingsLinks.ResourcePath, settings);
        Open(Scenes.Home);
        var dialog = OpenMenu();

        dialog.OnPrivacyClick();
        dialog.OnFeedBackClick();

        Assert.Empty(Host.Urls);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void The_dialog_opens_once_on_the_dialog_canvas_over_the_overlay_and_keeps_the_home_page_from_taps()
    {
        // With the guidance marked done, no tutorial step is left to interfere with the taps on
        // the home page.
        GuidanceSeed.MarkAllDone();
        Open(Scenes.Home);
        var start = GameObject.Find("Canvas/GameCanvas/HomePage/StartBtnPulse/StartBtn")!;
        // The start button only becomes usable after its delay, so the test waits one frame longer
        // than that. Otherwise a tap could miss it for a reason unrelated to the dialog.
        Frames(HomePageController.StartButtonDelayFrames + 1);
        var dialog = OpenMenu();
        // A second request while the dialog is already open must not create another one. The 30
        // frames give a duplicate time to appear before the children are counted.
        OnLoop(() => _ = DialogMenuController.Open());
        Frames(30);

        Assert.Same(dialog, DialogMenuController.Current);
        Assert.Single(BelviaDialogCanvasController.instance!.transform.Children, c => c.gameObject.GetComponent<DialogMenuController>() is not null);
        Assert.True(BelviaDialogCanvasController.instance.overlay!.gameObject.activeSelf);
        // TapUi returns the object that took the tap. While the overlay is up this must not be the
        // start button, and no scene change may have begun.
        Assert.NotEqual(start, TapUi(start));
        Assert.False(ScreenFaderController.IsChangeScene);

        TapUi(dialog.transform.Find("Card/CloseBtn")!.gameObject);

        Assert.Null(DialogMenuController.Current);
        Assert.False(dialog.IsShown);
        Assert.False(BelviaDialogCanvasController.instance.overlay.gameObject.activeSelf);
        // The same tap reaches the button once the overlay is gone, which shows that the overlay
        // was what blocked it.
        Assert.Equal(start, TapUi(start));
    }

    [Fact]
    public void A_reopened_dialog_is_the_same_one_showing_the_settings_changed_meanwhile()
    {
        Open(Scenes.Home);
        var first = OpenMenu();
        first.OnCloseBtnClick();
        // MusicSetting is the value shown by SwitchMusic, which the test treats as the sound
        // switch; background music has a separate setting. It changes while the dialog is closed,
        // so the reused dialog must refresh its switches on reopening.
        GameSetting.MusicSetting = GameSetting.MusicNoPlay;

        var second = OpenMenu();

        Assert.Same(first, second);
        var sound = second.GetComponentInChildren<SwitchMusic>()!;
        Assert.False(sound.switchOn!.activeSelf);
        Assert.True(sound.switchOff!.activeSelf);
    }

    /// <summary>
    /// SoundButton works on the vibration setting here, despite its name. Its sprites are assigned
    /// after the component is added, so a frame runs before the first check, and the fresh setting
    /// then selects the on sprite.
    /// </summary>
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
