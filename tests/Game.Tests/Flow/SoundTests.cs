/*
 * Checks that sound effects obey their setting and leave the music alone. CreatePlayers builds a
 * music and a sound player on one persistent object, and Play triggers one effect by name. The
 * tests subscribe to the audio system's voice-started event and count or inspect the voices that
 * an effect starts.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Tests.Flow;

public sealed class SoundTests : FlowTestBase
{
    /// <summary>
    /// Six effects, each with the sound setting on and off, give twelve cases. The names are
    /// matched by the switch in Play, so a new row needs a branch there or it will play nothing.
    /// </summary>
    public static TheoryData<string, bool> Effects => new()
    {
        { "button", true }, { "button", false },
        { "back", true }, { "back", false },
        { "win", true }, { "win", false },
        { "pop", true }, { "pop", false },
        { "push", true }, { "push", false },
        { "tap", true }, { "tap", false },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Sound_effects_play_only_while_the_sound_setting_is_on_and_never_touch_the_music(string effect, bool soundOn)
    {
        Open(Scenes.GameLevel);
        var (music, sound) = CreatePlayers();
        music.PlayMainMusic();
        // MusicSetting controls the effects here, not the music: with it off no effect voice
        // starts, yet the main music must still be playing at volume 1.
        GameSetting.MusicSetting = soundOn ? GameSetting.MusicPlay : GameSetting.MusicNoPlay;
        var started = new List<AudioVoice>();
        // Subscribed after the main music has been started, so the count covers the effect alone.
        AudioSystem.VoiceStarted += started.Add;

        Play(sound, effect);
        Frames(2);

        Assert.Equal(soundOn ? 1 : 0, started.Count);
        Assert.True(music.audioSource!.isPlaying);
        Assert.Equal(1f, music.audioSource.volume);
        Assert.Equal(soundOn, BoardFeedback.SoundEffectsOn());
    }

    [Fact]
    public void The_win_sound_plays_at_its_own_volume()
    {
        Open(Scenes.GameLevel);
        var (_, sound) = CreatePlayers();
        var started = new List<AudioVoice>();
        AudioSystem.VoiceStarted += started.Add;

        sound.Play(Sound.Others.Win, Sound.WinVolume);

        // Assert.Single also returns the one element, so this line proves both that one voice
        // started and that it used the win clip.
        Assert.Equal("Win", Assert.Single(started).Clip.name);
        Assert.Equal(Sound.WinVolume, sound.audioSource!.volume);
    }

    private static void Play(Sound sound, string effect)
    {
        switch (effect)
        {
            case "button": sound.PlayButton(Sound.Button.Default, Sound.ButtonVolume); break;
            case "back": sound.PlayButton(Sound.Button.Back, Sound.ButtonVolume); break;
            case "win": sound.Play(Sound.Others.Win, Sound.WinVolume); break;
            case "pop": sound.Play(Sound.Others.BubblePop, 1f); break;
            case "push": sound.Play(Sound.Others.BubblePush, 1f); break;
            case "tap": TapButton(); break;
        }
    }

    /// <summary>
    /// Takes the whole input route instead of calling the player: a tap at the canvas origin lands
    /// on a 400 by 400 button centred there. The click sound component has to find the sound player
    /// by itself, as none is passed in.
    /// </summary>
    private static void TapButton()
    {
        var canvas = GameObject.CreateUi("TapCanvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUi("Button", canvas.transform);
        go.rectTransform!.sizeDelta = new System.Numerics.Vector2(400, 400);
        go.AddComponent<Image>();
        ButtonClickSound.Attach(go.AddComponent<Button>());
        Frames(1);
        InputSystem.Instance.Tap(Canvas.CanvasToScreen(System.Numerics.Vector2.Zero));
    }

    private static (Music music, Sound sound) CreatePlayers()
    {
        var root = new GameObject("AudioPlayers");
        EngineObject.DontDestroyOnLoad(root);
        var musicSource = root.AddComponent<AudioSource>();
        musicSource.loop = true;
        var music = root.AddComponent<Music>();
        music.audioSource = musicSource;
        // The first slot is null, so Main1 sits at index 1 and Main2 at index 2.
        music.musicClips = [null, Clip("Main1", 300), Clip("Main2", 300)];
        var sound = root.AddComponent<Sound>();
        sound.audioSource = root.AddComponent<AudioSource>();
        sound.buttonClips = [Clip("Click"), Clip("Back")];
        sound.otherClips = [Clip("Win"), Clip("BubblePop"), Clip("BubblePush")];
        return (music, sound);
    }

    /// <summary>
    /// At 50 samples a second a default clip has 50 silent samples, and a 300 second music clip has
    /// 15,000, far longer than the few frames a test runs.
    /// </summary>
    private static AudioClip Clip(string name, int seconds = 1) => new(name, new float[seconds * 50], sampleRate: 50);
}
