/*
 * Checks the diamond reward dialog, its swinging needle and the dialog that shows what was won.
 * OpenReward shows the offer and PutNeedleAt fixes the needle; a claim then pays the base amount,
 * while a watched video pays it times the band's multiplier. Either way the Obtained dialog
 * follows, and its two buttons decide whether an interstitial is asked for. The geometry helpers
 * at the end turn the needle picture into dial coordinates.
 */
using SandSort.Game.Localization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Effects;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;

namespace SandSort.Game.Tests.Story;

public sealed class RewardDialogTests : StoryTestBase
{
    public RewardDialogTests()
    {
        // Leaving through the dialog buttons can load these scenes, so they are registered with
        // empty builders.
        foreach (var scene in new[] { Scenes.Home, Scenes.GameLevel })
            SceneManager.Register((int)scene, scene.ToString(), _ => { });
        Flow.GuidanceSeed.MarkAllDone();
    }

    /// <summary>
    /// Looked up on each read, and it throws until the reward has been opened.
    /// </summary>
    private static DialogMultipleDiamondController Reward =>
        (DialogMultipleDiamondController)BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogMultipleDiamond)];

    /// <summary>
    /// One diamond has its own text, while larger amounts fill the placeholder, so 6 reads "You won
    /// 6 diamonds!".
    /// </summary>
    private const string AmountTexts = """{"ObtainAmountOne": "You won 1 diamond!", "ObtainAmountMany": "You won {0} diamonds!"}""";

    private static DialogDiamondObtain Obtained =>
        (DialogDiamondObtain)BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogDiamondObtain)];

    /// <summary>
    /// A band includes its lower edge and excludes its upper one: -269.01 still gives 2 and -269
    /// gives 3, just as 100.99 gives 4 and 101 gives 3.
    /// </summary>
    [Theory]
    [InlineData(-340f, 2)]
    [InlineData(-269.01f, 2)]
    [InlineData(-269f, 3)]
    [InlineData(-105f, 4)]
    [InlineData(0f, 4)]
    [InlineData(100.99f, 4)]
    [InlineData(101f, 3)]
    [InlineData(264f, 2)]
    [InlineData(339.99f, 2)]
    public void The_needle_band_gives_the_multiplier(float x, int multiplier) => Assert.Equal(multiplier, NeedleBands.MultiplierAt(x));

    /// <summary>
    /// The range runs from -340 up to, but not including, 340. Beyond it the last multiplier is
    /// kept, so the 4 from position 0 still shows 2 x 4 = 8.
    /// </summary>
    [Theory]
    [InlineData(340f)]
    [InlineData(-340.5f)]
    public void Outside_the_bands_the_multiplier_does_not_change(float x)
    {
        OpenReward(2);
        PutNeedleAt(0f);
        Assert.Equal(4, Reward.currentMultiple);

        PutNeedleAt(x);

        Assert.Equal(4, Reward.currentMultiple);
        Assert.Equal("x4", Reward.textMultiple!.text);
        Assert.Equal("8", Reward.textCoinAmount!.text);
    }

    [Fact]
    public void The_needle_swings_end_to_end_in_real_time_and_the_labels_follow_it()
    {
        OpenReward(3);
        // With game time stopped, the needle can move only if it runs on real time.
        Time.timeScale = 0f;
        Assert.Equal("3", Reward.textBaseAmount!.text);

        // Anything just above -100 is inside the x4 band, so a base of 3 shows 12. At the far left
        // the band is x2 and the label falls to 6.
        RunUntil(() => Reward.indicator!.localPosition.X > -100f, 60);
        Frames(1);
        Assert.Equal("x4", Reward.textMultiple!.text);
        Assert.Equal("12", Reward.textCoinAmount!.text);
        RunUntil(() => Reward.indicator!.localPosition.X > 339f, 60);
        RunUntil(() => Reward.indicator!.localPosition.X < -339f, 2 * 60);
        Frames(1);
        Assert.Equal("x2", Reward.textMultiple.text);
        Assert.Equal("6", Reward.textCoinAmount.text);
    }

    [Fact]
    public void Claiming_pays_the_reward_once_and_next_offers_an_interstitial()
    {
        BelviaLanguageSystem.Initialize(AmountTexts);
        BelviaArchive.DiamondAmount = 5;
        Prefs.Level = 6;
        OpenReward(1);
        PutNeedleAt(0f);

        OnLoop(() => Reward.OnClaimBtnClick());
        // The second click must pay nothing: 5 + 1 = 6. The needle stands on x4, which also shows
        // that a claim ignores the multiplier.
        OnLoop(() => Reward.OnClaimBtnClick());
        Seconds(0.5f);

        Assert.Equal(6, BelviaArchive.DiamondAmount);
        Assert.Equal(1, MainSceneController.diamondAmountSaved);
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_3));
        Assert.Empty(Adverts.VideoRequests);
        Assert.True(Obtained.IsShown);
        Assert.Equal("You won 1 diamond!", Obtained.textAmount!.text);

        OnLoop(() => Obtained.OnNextBtnClick());

        Assert.Equal(["interstitial_next_level"], Adverts.Interstitials);
    }

    [Fact]
    public void A_watched_video_pays_the_multiplier_under_the_needle_and_next_offers_no_interstitial()
    {
        BelviaLanguageSystem.Initialize(AmountTexts);
        OpenReward(2);
        // -200 lies between -269 and -105, the left x3 band. The player starts with 1 diamond, so
        // the total becomes 1 + 2 x 3 = 7.
        PutNeedleAt(-200f);

        OnLoop(() => Reward.OnMultipleBtnClick());
        var paused = Reward.indicator!.localPosition.X;
        Seconds(0.5f);
        Assert.Equal(paused, Reward.indicator.localPosition.X);
        OnLoop(() => Adverts.AnswerVideo(1));
        Seconds(0.5f);

        Assert.Equal(["multiple_coin"], Adverts.VideoRequests);
        Assert.Equal(1 + 2 * 3, BelviaArchive.DiamondAmount);
        Assert.Equal(6, MainSceneController.diamondAmountSaved);
        Assert.True(DialogMultipleDiamondController.videoShown);
        Assert.Equal("You won 6 diamonds!", Obtained.textAmount!.text);

        OnLoop(() => Obtained.OnNextBtnClick());

        Assert.Empty(Adverts.Interstitials);
    }

    [Fact]
    public void A_video_not_watched_pays_nothing_and_lets_the_needle_swing_on()
    {
        OpenReward(2);
        OnLoop(() => Reward.OnMultipleBtnClick());
        // An answer of 0 means the video was not watched, 1 that it was. The offer stays open
        // after a 0, so the claim below still pays its 2 diamonds, from 1 to 3.
        OnLoop(() => Adverts.AnswerVideo(0));
        var x = Reward.indicator!.localPosition.X;
        Seconds(0.3f);

        Assert.NotEqual(x, Reward.indicator.localPosition.X);
        Assert.True(Reward.IsShown);
        Assert.False(Reward.completed);
        Assert.Equal(1, BelviaArchive.DiamondAmount);

        OnLoop(() => Reward.OnClaimBtnClick());
        Assert.Equal(3, BelviaArchive.DiamondAmount);
    }

    [Fact]
    public void A_late_video_answer_after_claiming_pays_nothing_more()
    {
        OpenReward(2);
        OnLoop(() => Reward.OnMultipleBtnClick());
        OnLoop(() => Reward.OnClaimBtnClick());

        // The claim has already settled this reward, so the late answer must add nothing: the
        // amount stays at 1 + 2 = 3.
        OnLoop(() => Adverts.AnswerVideo(1));
        Seconds(0.5f);

        Assert.Equal(3, BelviaArchive.DiamondAmount);
        Assert.False(DialogMultipleDiamondController.videoShown);
    }

    [Fact]
    public void Opening_the_reward_again_starts_over()
    {
        OpenReward(2);
        OnLoop(() => Reward.OnMultipleBtnClick());
        OnLoop(() => Adverts.AnswerVideo(1));
        Seconds(0.5f);
        OnLoop(() => Obtained.OnBackHomeBtnClick());
        Seconds(0.5f);

        // The earlier video left videoShown and completed set, and opening again has to clear
        // both. Two frames are few enough that the needle is still close to its left end, where a
        // base of 1 shows x2 and 2.
        OnLoop(() => BelviaDialogCanvasController.ShowDiamondDialogs(1, null));
        Frames(2);

        Assert.False(DialogMultipleDiamondController.videoShown);
        Assert.False(Reward.completed);
        Assert.Equal("x2", Reward.textMultiple!.text);
        Assert.Equal("2", Reward.textCoinAmount!.text);
        Assert.InRange(Reward.indicator!.localPosition.X, -340f, -330f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_home_always_offers_an_interstitial(bool watchVideo)
    {
        OpenReward(1);
        if (watchVideo)
        {
            OnLoop(() => Reward.OnMultipleBtnClick());
            OnLoop(() => Adverts.AnswerVideo(1));
        }
        else OnLoop(() => Reward.OnClaimBtnClick());
        Seconds(0.5f);

        OnLoop(() => Obtained.OnBackHomeBtnClick());

        Assert.Equal(["interstitial_back_home"], Adverts.Interstitials);
    }

    /// <summary>
    /// With Step_3 or Step_4 pending, going home asks for no advert, but moving on to the next
    /// level with Step_4 pending still does. From Step_5 on, the way home is no longer exempt.
    /// </summary>
    [Theory]
    [InlineData(GuidanceSteps.Step_4, false, new string[0])]
    [InlineData(GuidanceSteps.Step_4, true, new[] { "interstitial_next_level" })]
    [InlineData(GuidanceSteps.Step_3, false, new string[0])]
    [InlineData(GuidanceSteps.Step_5, false, new[] { "interstitial_back_home" })]
    public void No_interstitial_is_asked_for_on_the_way_to_pending_home_guidance(GuidanceSteps firstUndone, bool next, string[] asked)
    {
        // The constructor marked all steps done, so the marks of the first undone step and those
        // after it are removed before the reward opens.
        foreach (var step in Enum.GetValues<GuidanceSteps>().Where(s => s >= firstUndone)) SaveStore.DeleteKey(step.ToString());
        OpenReward(1);
        OnLoop(() => Reward.OnClaimBtnClick());
        Seconds(0.5f);

        OnLoop(() => { if (next) Obtained.OnNextBtnClick(); else Obtained.OnBackHomeBtnClick(); });

        Assert.Equal(asked, Adverts.Interstitials);
    }

    [Fact]
    public void Next_runs_the_callers_next_step_instead_of_loading_the_next_level()
    {
        var next = 0;
        OnLoop(() => BelviaDialogCanvasController.ShowDiamondDialogs(1, () => next++));
        Seconds(0.5f);
        OnLoop(() => Reward.OnClaimBtnClick());
        Seconds(0.5f);

        // The caller's callback was given when the reward was shown and has to survive the claim
        // until this button runs it.
        OnLoop(() => Obtained.OnNextBtnClick());

        Assert.Equal(1, next);
    }

    [Fact]
    public void No_interstitial_up_to_the_remote_level_threshold()
    {
        // Level 4 is inside the threshold of 5, so the next button, which otherwise asks for an
        // interstitial, must stay silent.
        Adverts.InterstitialUntilLevel = 5;
        Prefs.Level = 4;
        OpenReward(1);
        OnLoop(() => Reward.OnClaimBtnClick());
        Seconds(0.5f);

        OnLoop(() => Obtained.OnNextBtnClick());

        Assert.Empty(Adverts.Interstitials);
    }

    /// <summary>
    /// Bands are numbered from left to right. The index is checked as well as the multiplier
    /// because x2 and x3 each occur twice, so a wrong band could show the right number.
    /// </summary>
    [Theory]
    [InlineData(-340f, 0)]
    [InlineData(-270f, 0)]
    [InlineData(-269f, 1)]
    [InlineData(-106f, 1)]
    [InlineData(-105f, 2)]
    [InlineData(0f, 2)]
    [InlineData(100.5f, 2)]
    [InlineData(101f, 3)]
    [InlineData(263.9f, 3)]
    [InlineData(264f, 4)]
    [InlineData(339.9f, 4)]
    public void The_needle_points_into_the_band_whose_multiplier_it_pays_and_that_band_is_lit(float x, int band)
    {
        OpenReward(2);

        PutNeedleAt(x);
        // The label scales are compared with their final values, so they get half a second to
        // reach them.
        Seconds(0.5f);

        var tip = TipOnDial();
        Assert.Equal(x, tip.X, 0.5f);
        Assert.InRange(tip.Length(), DialSprites.Inner, DialSprites.Radius);
        // Both vectors have length one, so a dot product of 1 means that the picture points from
        // its tip straight at the dial's centre.
        Assert.Equal(1f, Vector2.Dot(PointerHeading(), -Vector2.Normalize(tip)), 0.001f);
        var labels = Reward.GetComponentInChildren<DialBandLabels>()!;
        Assert.Equal(band, labels.lit);
        Assert.Equal(Reward.textMultiple!.text, labels.labels[band].text);
        for (var i = 0; i < labels.labels.Count; i++)
            Assert.Equal(i == band ? DialBandLabels.LitScale : 1f, labels.labels[i].transform.localScale.X, 0.01f);
    }

    [Fact]
    public void Every_band_has_its_multiplier_written_over_it()
    {
        OpenReward(1);

        var labels = Reward.GetComponentInChildren<DialBandLabels>()!.labels;

        Assert.Equal(["x2", "x3", "x4", "x3", "x2"], labels.Select(l => l.text));
        Assert.All(labels, l => Assert.True(l.bold));
        // Angles fall from left to right across the top of the dial, so a descending list proves
        // that the labels stand in band order.
        var angles = labels.Select(l => MathF.Atan2(l.transform.localPosition.Y - DialCentre().Y, l.transform.localPosition.X)).ToList();
        Assert.Equal(angles.OrderByDescending(a => a), angles);
    }

    [Fact]
    public void Outside_the_bands_the_lit_label_stays_lit()
    {
        OpenReward(1);
        PutNeedleAt(200f);
        Seconds(0.3f);

        // 200 lights band 3 and 340 is just past the last band, so the light must not move.
        PutNeedleAt(340f);
        Seconds(0.3f);

        Assert.Equal(3, Reward.GetComponentInChildren<DialBandLabels>()!.lit);
    }

    /// <summary>The needle picture's tip, from the dial's centre.</summary>
    private static Vector2 TipOnDial()
    {
        var frame = Reward.indicator!.parent!;
        var pointer = Reward.indicator.gameObject.GetComponent<DialPointer>()!.pointer!;
        // The pointer's position is brought into the frame that holds the dial, so that the two
        // can be subtracted.
        var tip = frame.InverseTransformPoint(pointer.position);
        return new Vector2(tip.X, tip.Y) - DialCentre();
    }

    private static Vector2 DialCentre()
    {
        var dial = Reward.indicator!.parent!.Find("Dial")!.localPosition;
        return new Vector2(dial.X, dial.Y);
    }

    /// <summary>Where the needle picture, drawn pointing down, points after its turn.</summary>
    private static Vector2 PointerHeading()
    {
        // Turning the downward vector (0, -1) by an angle gives (sin, -cos): no turn leaves it
        // pointing down, and 90 degrees makes it (1, 0), to the right.
        var turn = Reward.indicator!.gameObject.GetComponent<DialPointer>()!.pointer!.localEulerAngles.Z * MathF.PI / 180f;
        return new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
    }

    /// <summary>
    /// Passes no next step, so the dialog falls back on its own, and waits half a second for the
    /// opening.
    /// </summary>
    private static void OpenReward(int amount)
    {
        OnLoop(() => BelviaDialogCanvasController.ShowDiamondDialogs(amount, null));
        Seconds(0.5f);
    }

    private static void PutNeedleAt(float x)
    {
        // The swing is paused first, otherwise it would move the needle off x again. The single
        // frame lets the multiplier and labels catch up with the new position.
        Reward.indicatorSequence!.Pause();
        Reward.indicator!.localPosition = new Vector3(x, Reward.indicator.localPosition.Y, 0);
        Frames(1);
    }
}
