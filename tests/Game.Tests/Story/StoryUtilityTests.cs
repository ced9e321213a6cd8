/*
 * Covers the small services story screens share: sounds, chapter-finish events, sprite release on
 * scene changes, the effect pool, the scene singleton and instance names. The tests drive these
 * services through static members and read the outcome from static state, found objects or the
 * calls recorded by the host. Setup order matters: sounds are registered before
 * SoundController.Initialize, scenes before they are loaded, and the effect pool is created before
 * an effect is asked for.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Tests.Story;

public sealed class StoryUtilityTests : StoryTestBase
{
    /// <summary>
    /// Short enough to be over within the 0.2 seconds that the first test waits for the one-shot
    /// object to disappear.
    /// </summary>
    private static readonly AudioClip Beep = new("beep", new float[4410]);

    [Fact]
    public void Story_sounds_load_in_their_order_and_play_only_once_loaded()
    {
        var loaded = new List<string>();
        SoundController.OnClipLoaded += loaded.Add;
        // Registered in a different order from the one expected below, so the result shows the
        // controller's own order and not that of registration.
        foreach (var name in new[] { AudiosName.ObtainDiamonds, AudiosName.ButtonClick, AudiosName.DialogShow })
            AssetLoader.Register(name.ToString(), () => Beep, SoundController.AudiosLabel);
        // Carries the audio label, but the test expects it to be left out of the loaded list and
        // named in an error.
        AssetLoader.Register("Thunder", () => Beep, SoundController.AudiosLabel);

        var loading = OnLoop(SoundController.Initialize);
        // Played before loading has finished, so it must be silent. The check after loading shows
        // that the request is dropped and not played late.
        SoundController.PlayClip(AudiosName.ButtonClick, true);
        Assert.Empty(AudioSystem.Playing);
        RunUntil(() => loading.IsCompleted);

        Assert.Equal(["ButtonClick", "DialogShow", "ObtainDiamonds"], loaded);
        Assert.Contains(Errors, e => e.Contains("'Thunder'"));
        Assert.Empty(AudioSystem.Playing);
        SoundController.PlayClip(AudiosName.ButtonClick, true);
        Assert.Single(AudioSystem.Playing);
        Seconds(0.2f);
        // The object made for a one-shot sound must be gone once the clip is over.
        Assert.Null(GameObject.Find(SoundController.OneShotObjectName));
    }

    [Fact]
    public void With_sounds_switched_off_no_story_sound_plays()
    {
        AssetLoader.Register(nameof(AudiosName.ButtonClick), () => Beep, SoundController.AudiosLabel);
        var loading = OnLoop(SoundController.Initialize);
        RunUntil(() => loading.IsCompleted);
        // Switched off only after the clips are loaded, so the silence comes from the setting and
        // not from a missing clip.
        GameSetting.MusicSetting = GameSetting.MusicNoPlay;
        var button = GameObject.CreateUi("Button");
        button.AddComponent<Button>();
        button.AddComponent<CustomButtonController>();
        Frames(1);

        // Tries both ways to the sound: through a button's click and by a direct call.
        button.GetComponent<Button>()!.onClick.Invoke();
        SoundController.PlayClip(AudiosName.ButtonClick, false);

        Assert.Empty(AudioSystem.Playing);
    }

    /// <summary>
    /// The event counts chapters from 1 while roleNumber starts at 0: roleNumber 4 sends
    /// "custom_chapter_finish_5", and 5, the sixth chapter, sends nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(9, true)]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(49, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void Chapter_finish_events_go_to_every_platform_after_selected_chapters(int roleNumber, bool sent)
    {
        LogAbout.ChapterFinishLogEvent(roleNumber);

        var events = Host.PostsOf(SdkMethod.LogEvent);
        if (!sent)
        {
            Assert.Empty(events);
            return;
        }
        var args = Assert.Single(events);
        Assert.Equal($"custom_chapter_finish_{roleNumber + 1}", args[0]);
        Assert.Equal("", args[1]);
        Assert.Equal("[\"umeng\",\"firebase\",\"branch\",\"facebook\"]", args[2]);
    }

    [Fact]
    public void Icons_are_released_when_the_player_leaves_home_and_plot_backgrounds_when_entering_it()
    {
        foreach (var scene in new[] { Scenes.Home, Scenes.GameLevel })
            SceneManager.Register((int)scene, scene.ToString(), _ => { });
        // Home is already current before Init, so the loads further down are the first scene
        // changes made with the records set up.
        SceneManager.LoadScene((int)Scenes.Home);
        AssetRecordController.Init();
        _ = AssetRecordController.LoadIconSprite("Icon/Star");
        _ = AssetRecordController.LoadPlotBgSprite("BG2");
        // The two loads are not awaited; a frame passes before the next scene change.
        Frames(1);

        // Entering Home again must drop the plot background and keep the icon. Only the move to
        // GameLevel below releases the icon.
        SceneManager.LoadScene((int)Scenes.Home);
        Assert.Equal(1, AssetLoader.LoadCount("Icon/Star"));
        Assert.Equal(0, AssetLoader.LoadCount("BG2"));

        SceneManager.LoadScene((int)Scenes.GameLevel);
        Assert.Equal(0, AssetLoader.LoadCount("Icon/Star"));
        Assert.Equal(0, AssetRecordController.AllLoadedIconSprites);
    }

    [Fact]
    public void The_effect_pool_grows_with_demand_and_keeps_returned_effects_idle()
    {
        EffectsManager.Create([new Template(nameof(EffectType.fx_hair), _ => { })]);

        var first = EffectsManager.GetEffect(EffectType.fx_hair);
        var second = EffectsManager.GetEffect(EffectType.fx_hair);
        // Both effects go back in this order, and the next request gets the first one: the pool
        // hands out the effect that has waited longest and leaves the second idle.
        EffectsManager.RecoverEffectObj(first);
        EffectsManager.RecoverEffectObj(second);
        var again = EffectsManager.GetEffect(EffectType.fx_hair);

        Assert.NotSame(first, second);
        Assert.Same(first, again);
        Assert.True(again.activeSelf);
        Assert.Equal([second], EffectsManager.DicEffectsPool[nameof(EffectType.fx_hair)]);
        // The pool was created with the fx_hair template alone, so another type has no entry and
        // throws.
        Assert.Throws<KeyNotFoundException>(() => EffectsManager.GetEffect(EffectType.fx_end));
    }

    [Fact]
    public void A_scene_singleton_is_found_or_made_once()
    {
        // No Probe exists yet, so reading Instance makes an object named after the type; the
        // second read must return the same one.
        var made = Probe.Instance;
        Assert.Same(made, Probe.Instance);
        Assert.Equal(nameof(Probe), made.name);

        // A second copy added by hand must be destroyed within a frame, while the first stays the
        // instance.
        var second = new GameObject("Another").AddComponent<Probe>();
        Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(made, Probe.Instance);
    }

    /// <summary>
    /// A name without the suffix comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("DialogFail(Clone)", "DialogFail")]
    [InlineData("Diamond", "Diamond")]
    public void Instance_names_lose_their_clone_suffix(string name, string parsed) => Assert.Equal(parsed, Helper.ParseName(name));

    /// <summary>
    /// Adds nothing to its base class, so the test sees the base's behaviour alone.
    /// </summary>
    public sealed class Probe : SingletonSceneObject<Probe>;
}
