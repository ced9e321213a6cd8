/*
 * Checks when the main music starts, changes track, fades and stops, and how the settings switches
 * stay in step with the player. Each test opens a scene, builds a player through CreateMusic and
 * then reads its audio source, current type and enabled state. The settings and the player hold
 * separate on/off states, so several tests set one against the other before clicking. Long silent
 * clips keep a track from ending while simulated minutes pass.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Tests.Flow;

public sealed class MusicTests : FlowTestBase
{
    private readonly AudioClip _main1 = LongClip("Main1");
    private readonly AudioClip _main2 = LongClip("Main2");

    [Fact]
    public void Two_level_starts_within_120_seconds_keep_the_track_and_a_later_one_fades_over_to_the_other()
    {
        Open(Scenes.GameLevel);
        var music = CreateMusic();

        music.PlayMainMusic();
        var first = music.currentType;
        var firstClip = music.audioSource!.clip;
        Runtime.Run(100f);
        music.PlayMainMusic();
        Frames(60);
        Assert.Equal(first, music.currentType);
        Assert.Same(firstClip, music.audioSource.clip);
        Assert.Equal(1f, music.audioSource.volume);

        // 126 s have now passed since the first start but only 26 s since the second request, so a
        // request that keeps the track must not restart the 120 s window.
        Runtime.Run(25f);
        music.PlayMainMusic();
        var volumes = new List<float>();
        RunUntil(() =>
        {
            // Sampled before each tick, so the list starts with the volume before the fade and
            // ends with the one at the switch.
            volumes.Add(music.audioSource.volume);
            return music.audioSource.clip != firstClip;
        });

        Assert.NotEqual(first, music.currentType);
        Assert.True(volumes.Count >= 20, $"switched after {volumes.Count} frames without a fade");
        // A middle value proves a gradual fade rather than a late jump.
        Assert.Contains(volumes, v => v is > 0.3f and < 0.7f);
        Assert.True(music.audioSource.isPlaying);
        // The new track comes in at full volume; the fade covers the old one alone.
        Assert.Equal(1f, music.audioSource.volume);
    }

    [Theory]
    [InlineData(Scenes.Home)]
    [InlineData(Scenes.Loading)]
    public void Main_music_does_not_start_off_the_boards(Scenes scene)
    {
        // An empty builder, set before Open registers the scenes, gives a Loading scene that does
        // nothing by itself.
        GameScenes.SetBuilder(Scenes.Loading, _ => { });
        Open(scene);
        var music = CreateMusic();

        music.PlayMainMusic();
        Frames(10);

        Assert.Equal(Music.Type.None, music.currentType);
        Assert.False(music.audioSource!.isPlaying);
    }

    [Fact]
    public void Background_music_switched_off_in_the_settings_does_not_start()
    {
        Open(Scenes.GameLevel);
        var music = CreateMusic();
        GameSetting.BgMusicSetting = GameSetting.BgMusicNoPlay;

        music.PlayMainMusic();

        Assert.False(music.audioSource!.isPlaying);
    }

    [Fact]
    public void The_music_switch_and_the_player_stay_in_step_even_when_they_disagreed()
    {
        Open(Scenes.GameLevel);
        var music = CreateMusic();
        music.PlayMainMusic();
        // Turns the player off while the setting still says play. The first click must then switch
        // both off, not flip each one separately.
        music.SetEnabled(false, true);
        var toggle = SwitchWith<SwitchBgMusic>();

        toggle.OnClick();
        Assert.Equal(GameSetting.BgMusicNoPlay, GameSetting.BgMusicSetting);
        Assert.False(music.IsEnabled());
        Assert.False(music.audioSource!.isPlaying);

        toggle.OnClick();
        Frames(60);
        Assert.Equal(GameSetting.BgMusicPlay, GameSetting.BgMusicSetting);
        Assert.True(music.IsEnabled());
        Assert.True(music.audioSource.isPlaying);
    }

    [Fact]
    public void Enabling_the_player_is_announced_and_disabling_it_stops_the_music()
    {
        Open(Scenes.GameLevel);
        var music = CreateMusic();
        music.PlayMainMusic();
        var announced = new List<bool>();
        Music.OnMusicSwitch += announced.Add;

        music.SetEnabled(false, true);
        Assert.False(music.audioSource!.isPlaying);
        // The default of 1 would hide a missing key, so reading 0 proves that the choice was
        // stored.
        Assert.Equal(0, SettingsStore.GetInt(Music.EnabledKey, 1));

        music.SetEnabled(true, true);
        // No frame runs in between, so enabling has to restart the music within the call.
        Assert.True(music.audioSource.isPlaying);
        Assert.Equal(new[] { false, true }, announced);
    }

    [Fact]
    public void A_muted_player_fades_back_in_when_the_main_music_is_asked_for()
    {
        Open(Scenes.GameLevel);
        var music = CreateMusic();
        music.PlayMainMusic();
        music.Mute();

        music.PlayMainMusic();
        Assert.False(music.IsMuted());
        Frames(30);
        // Half a second in, the volume is about half, which fits a fade of roughly one second;
        // after 70 frames it must be full.
        Assert.InRange(music.audioSource!.volume, 0.4f, 0.6f);
        Frames(40);
        Assert.Equal(1f, music.audioSource.volume);
    }

    [Fact]
    public void The_music_toggle_button_follows_the_sound_setting_and_flips_both()
    {
        Open(Scenes.GameLevel);
        var music = CreateMusic();
        // Set before the button exists while the player is still enabled, so the button's first
        // frame has to bring the player into line with the setting.
        GameSetting.MusicSetting = GameSetting.MusicNoPlay;
        var go = GameObject.CreateUi("MusicButton");
        var image = go.AddComponent<Image>();
        var toggle = go.AddComponent<MusicButton>();
        toggle.on = new Sprite("on", new PixelImage("on", 1, 1));
        toggle.off = new Sprite("off", new PixelImage("off", 1, 1));

        Frames(1);
        Assert.False(music.IsEnabled());
        Assert.Same(toggle.off, image.sprite);

        toggle.OnClick();

        Assert.True(music.IsEnabled());
        Assert.Equal(GameSetting.MusicPlay, GameSetting.MusicSetting);
        Assert.Same(toggle.on, image.sprite);
    }

    /// <summary>
    /// Builds a looping player that outlives scene changes. Clip slot 0 is left null and the two
    /// tracks sit at 1 and 2.
    /// </summary>
    private Music CreateMusic()
    {
        var go = new GameObject("Music");
        EngineObject.DontDestroyOnLoad(go);
        var source = go.AddComponent<AudioSource>();
        source.loop = true;
        var music = go.AddComponent<Music>();
        music.audioSource = source;
        music.musicClips = [null, _main1, _main2];
        return music;
    }

    /// <summary>
    /// The button and the on and off children are made before the switch is added, so the component
    /// finds them from its first moment.
    /// </summary>
    private static T SwitchWith<T>() where T : SwitchBase, new()
    {
        var go = GameObject.CreateUi("Switch");
        go.AddComponent<Button>();
        GameObject.CreateUi(SwitchBase.OnChild, go.transform);
        GameObject.CreateUi(SwitchBase.OffChild, go.transform);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// 30,000 silent samples at 50 a second last 600 s, far longer than a test plays.
    /// </summary>
    private static AudioClip LongClip(string name) => new(name, new float[600 * 50], sampleRate: 50);
}
