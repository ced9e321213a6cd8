/*
 * Covers the ways the skip button comes up, the cases where it must stay hidden, and what a skip
 * does to progress. The offer is a stored setting and the replay count sits in ABConfig, so both
 * outlive a scene reload, while the button and controller are made anew. Tests therefore take the
 * new controller from RunUntilReloaded before going on.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Tests.Level;

/// <summary>
/// The skip button: shown after 150 s of unscaled time in a level or on the fifth replay, never in a
/// challenge; a watched video moves on to the next level. Replays are counted until the next level.
/// </summary>
public sealed class SkipTests : LevelTestBase
{
    private const int Level = 5;

    /// <summary>
    /// Looked up on each use, because a reload replaces the scene's objects and a kept reference
    /// would point at the old button.
    /// </summary>
    private static GameObject SkipButton => MainController2.CanvasChild(MainController2.SkipButtonName)!;

    private static float AddStackX => MainController2.CanvasChild(MainController2.AddStackButtonName)!.transform.localPosition.X;

    /// <summary>
    /// At scale 3 the first run covers 448.5 scaled seconds, so a button still hidden then shows
    /// that the wait is not scaled.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_skip_button_slides_in_after_150_seconds_of_unscaled_time_even_when_idle(float timeScale)
    {
        StartLevel(Level);
        Time.timeScale = timeScale;

        Runtime.Run(149.5f, Frame);
        Assert.False(SkipButton.activeSelf);

        Runtime.Run(1f, Frame);
        Assert.True(SkipButton.activeSelf);
        Assert.Equal(Prefs.SkipYes, SettingsStore.GetString(Prefs.SkipKey));
        Assert.Equal("Skip", SkipButton.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
        // The slide must have ended within the half second after the 150 s mark; positions are
        // compared to two decimals.
        Assert.Equal(AddStackX, SkipButton.transform.localPosition.X, 2);
        Assert.Equal(MainController2.SkipEntryPosition.Y, SkipButton.transform.localPosition.Y, 2);
        Assert.True(SkipButton.GetComponent<Button>()!.interactable);
    }

    [Theory]
    [InlineData(PlayingLevelMode.StepLimit, 2)]
    [InlineData(PlayingLevelMode.OneEmptyStack, 7)]
    public void A_challenge_never_shows_the_skip_button(PlayingLevelMode mode, int special)
    {
        // The stored offer, the 151 s wait and the direct SkipBtnShow call each ask for the
        // button, and the challenge must refuse them all.
        SettingsStore.SetString(Prefs.SkipKey, Prefs.SkipYes);
        StartLevel(Level, mode, special);

        Runtime.Run(151f, Frame);
        Controller.SkipBtnShow();

        Assert.False(SkipButton.activeSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, SkipButton.transform.localScale);
    }

    [Fact]
    public void The_fifth_replay_offers_the_skip_button_and_it_stays_on_that_level()
    {
        var controller = StartLevel(Level);
        for (int replay = 1; replay <= 5; replay++)
        {
            // Checked before each replay, so the button must still be hidden with 0 to 4 replays
            // counted.
            Assert.False(SkipButton.activeSelf);
            controller.Replay();
            controller = RunUntilReloaded(controller);
        }

        Assert.Equal(5, ABConfig.ReplayCounts);
        Assert.True(SkipButton.activeSelf);
        Assert.Equal(AddStackX, SkipButton.transform.localPosition.X, 2);
        Assert.Equal(5, Events(LevelAnalytics.RetryClick).Count);
        Assert.Equal(5, Host.PostsOf(SdkMethod.ExitLevel).Count);
    }

    [Fact]
    public void Winning_forgets_the_skip_offer_but_only_the_next_level_forgets_the_replays()
    {
        var controller = StartLevel(Level);
        controller.Replay();
        controller = RunUntilReloaded(controller);
        controller.Replay();
        controller = RunUntilReloaded(controller);
        // Two replays are too few to bring the offer, so it is stored by hand to give the win
        // something to clear.
        SettingsStore.SetString(Prefs.SkipKey, Prefs.SkipYes);

        PlaySolution();

        Assert.True(controller.isCompleted);
        Assert.Equal(Prefs.SkipNull, SettingsStore.GetString(Prefs.SkipKey));
        Assert.Equal(2, ABConfig.ReplayCounts);
        // The count is cleared by the call itself; no frame runs before the check.
        controller.NextLevel();
        Assert.Equal(0, ABConfig.ReplayCounts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_skip_video_moves_on_to_the_next_level(bool watched)
    {
        CreateSdk();
        var controller = StartLevel(Level);
        // Brings the button up directly instead of waiting 150 s.
        controller.SkipBtnShow();

        controller.OnSkipped();
        // The flag is already set while the video is awaiting its answer.
        Assert.True(StaticGlobal.videoMaterInterstitial);
        AnswerVideo(watched);

        Assert.Equal(watched ? Level + 1 : Level, Prefs.Level);
        Assert.Equal(Prefs.Level, Prefs.PlayedLevel);
        Assert.Equal(watched ? 1 : 0, Host.PostsOf(SdkMethod.ExitLevel).Count);
        // An unwatched video loads no new scene, so waiting for one would run into the frame limit
        // of RunUntil and fail.
        if (!watched) return;
        var next = RunUntilReloaded(controller);
        // The next index is 6, which the title shows as 7.
        Assert.Equal("Level " + (Level + 2), next.levelText!.text);
        Assert.False(SkipButton.activeSelf);
    }
}
