/*
 * Exercises the extra-tube button through the level controller, with AnswerVideo standing for the
 * end of an advert. Tests that need a video create the SDK before the level starts, ask for a
 * tube, then answer, and the tube count shows whether it was granted. The others cover the limit,
 * a replay and a pour in progress.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Common;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Ads;

namespace SandSort.Game.Tests.Level;

/// <summary>The extra-tube button: a watched video adds an empty tube, up to the remote limit; the level's clock waits for the video.</summary>
public sealed class ExtraTubeTests : LevelTestBase
{
    private const int Level = 5;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_time_limit_clock_stands_while_the_extra_tube_video_plays_whatever_its_result(bool watched)
    {
        CreateSdk();
        StartLevel(Level, PlayingLevelMode.TimeLimit, 4);
        int tubes = Tubes.Count;
        Runtime.Run(10f, Frame);
        float before = LevelMode.timeLeft;

        Controller.AddStack();
        Runtime.Run(20f, Frame);
        // Exact equality is meant: 20 seconds of frames must not take anything off the clock.
        Assert.Equal(before, LevelMode.timeLeft);
        Assert.True(LevelMode.isPause);

        AnswerVideo(watched);
        Runtime.Run(5f, Frame);

        Assert.False(LevelMode.isPause);
        // The clock runs on from where it stopped, so about 5 seconds are gone. The 0.1 either way
        // allows for whole frames and rounding.
        Assert.InRange(LevelMode.timeLeft, before - 5.1f, before - 4.9f);
        Assert.Equal(watched ? tubes + 1 : tubes, Tubes.Count);
        Assert.Equal(TimeCaption.Format(LevelMode.timeLeft), Controller.timeLimitTipText!.text);
    }

    [Fact]
    public void Each_watched_video_adds_a_tube_until_the_limit_greys_the_button()
    {
        CreateSdk();
        StartLevel(Level);
        int tubes = Tubes.Count;

        // Each pass is a full round of request and answer, and the button must still be active at
        // the start of every round up to the last.
        for (int grant = 1; grant <= GameServices.DefaultMaxAddStackNum; grant++)
        {
            Assert.True(Controller.videoAddStack!.interactable);
            Controller.VideoAddStack();
            AnswerVideo(watched: true);
            Assert.Equal(tubes + grant, Tubes.Count);
            // Tubes are named by their count from 1, so if a level opens with six, the first grant
            // is "Stack 7".
            Assert.Equal("Stack " + (tubes + grant), Tubes[^1].name);
        }

        Assert.False(Controller.videoAddStack!.interactable);
        Assert.Equal(MainController2.DisabledGrey, Controller.videoAddStack.transform.Find("tube")!.gameObject.GetComponent<Image>()!.color);
        // Calls the controller directly, past the greyed button, to show that the limit is kept
        // there as well.
        Controller.AddStack();
        Assert.Equal(tubes + GameServices.DefaultMaxAddStackNum, Tubes.Count);
        Assert.Equal((Prefs.AdsClicked, Prefs.StackStateAdded), (Prefs.Ads, Prefs.StackState));
        // One click event per granted tube: the refused call above must not log another.
        Assert.Equal(GameServices.DefaultMaxAddStackNum, Events(LevelAnalytics.AddStackClick).Count);
    }

    [Theory]
    [InlineData(PlayingLevelMode.Default, 0, 1)]
    [InlineData(PlayingLevelMode.OneEmptyStack, 7, 0)]
    public void A_bought_tube_survives_a_replay_of_an_ordinary_level_only(PlayingLevelMode mode, int special, int kept)
    {
        // With adverts hidden and no reward video, the tube is added at once and no answer is
        // needed.
        CreateSdk(AdAppear.Hide, rewardVideo: false);
        var controller = StartLevel(Level, mode, special);
        int tubes = Tubes.Count;
        controller.AddStack();
        Assert.Equal(tubes + 1, Tubes.Count);

        controller.Replay();
        // The tubes are counted only after the level has been reloaded, otherwise the old board
        // would be measured.
        RunUntilReloaded(controller);

        Assert.Equal(tubes + kept, Tubes.Count);
    }

    [Fact]
    public void No_tube_is_added_while_a_pour_is_in_flight()
    {
        StartLevel(0);
        Tap(Tube(1));
        // The second tap starts the pour from tube 1 to tube 3, and AddStack is called before it
        // can finish.
        Tap(Tube(3));

        Controller.AddStack();

        // The level keeps its four tubes, and the refused request isn't logged as a click either.
        Assert.Equal(4, Tubes.Count);
        Assert.Empty(Events(LevelAnalytics.AddStackClick));
    }
}
