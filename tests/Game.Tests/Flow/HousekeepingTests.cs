/*
 * Checks what happens around scene loads and unloads: mode and speed reset on home, banner
 * switching, pour speed on boards and the killing of tweens. The constructor puts in a recording
 * advert service and attaches the housekeeping; each test then sets some state, changes scene
 * through the loader and reads what was left. Banner calls are gathered in the recorder's list.
 */
using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Tests.Flow;

public sealed class HousekeepingTests : FlowTestBase
{
    private readonly RecordingAdverts _adverts = new();

    public HousekeepingTests()
    {
        AdsController.Adverts = _adverts;
        SceneLoadHousekeeping.Attach();
    }

    [Theory]
    [InlineData(Scenes.GameLevel, PlayingLevelMode.StepLimit)]
    [InlineData(Scenes.GameLevel, PlayingLevelMode.TimeLimit)]
    [InlineData(Scenes.GameRepeat, PlayingLevelMode.DailyChallengeLike)]
    [InlineData(Scenes.PlotScene, PlayingLevelMode.FiveColor)]
    [InlineData(Scenes.Home, PlayingLevelMode.MultiStacks)]
    public void Every_load_of_home_leaves_the_ordinary_mode_at_normal_speed(Scenes from, PlayingLevelMode mode)
    {
        Open(from);
        // Set after Open, because loading home would itself reset these values.
        LevelMode.playingLevelMode = mode;
        LevelMode.stepLeft = 3;
        Time.timeScale = 3f;

        // Force is needed for the row that starts on home, as an unforced request for the active
        // scene does nothing.
        ChangeTo(Scenes.Home, forceLoad: true);

        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        Assert.Equal(LevelMode.StepLimit, LevelMode.stepLeft);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(Scenes.Home, false, "banner_enter_main")]
    [InlineData(Scenes.GameLevel, true, "banner_enter_game")]
    [InlineData(Scenes.GameRepeat, true, "banner_enter_game")]
    public void Home_hides_the_banner_and_the_board_scenes_show_it(Scenes scene, bool shown, string channel)
    {
        OpenEmptyScene();
        // Drops anything recorded while the empty scene loaded, so the comparison below demands
        // exactly one banner call for the change.
        _adverts.Banners.Clear();

        ChangeTo(scene);

        Assert.Equal(new[] { (shown, channel) }, _adverts.Banners);
    }

    [Fact]
    public void A_board_scene_load_applies_the_pour_speed()
    {
        Open(Scenes.Home);
        // Loading home leaves the speed at 1, so the 2 read back shows that the board load called
        // this hook.
        SceneLoadHousekeeping.ApplyPourSpeed = () => Time.timeScale = 2f;

        ChangeTo(Scenes.GameLevel);

        Assert.Equal(2f, Time.timeScale);
    }

    [Fact]
    public void An_unload_kills_every_running_tween()
    {
        Open(Scenes.GameLevel);
        var ran = false;
        Tweens.DelayedCall(5f, () => ran = true, independent: true);

        ChangeTo(Scenes.Home);
        // Ten seconds of steps against a 5 s delay, so a tween that outlived the unload would have
        // fired.
        Frames(600);

        Assert.False(ran);
        Assert.Contains(Lines, l => l.line == "scene unloaded ==> GameLevel");
        Assert.Contains(Lines, l => l.line == "scene loaded ==> Home ==> 1");
    }

    private sealed class RecordingAdverts : IStoryAdverts
    {
        public List<(bool show, string channel)> Banners { get; } = new();

        public int InterstitialUntilLevel => 0;

        /// <summary>
        /// Answers at once with 1 instead of waiting for a video.
        /// </summary>
        public void ShowRewardedVideo(string channel, ShowRewardVideoCallback callback) => callback(1, channel);

        public void ShowInterstitial(string channel)
        {
        }

        public void ToggleBanner(bool show, string channel) => Banners.Add((show, channel));
    }
}
