/*
 * Checks when an interstitial request is let through. The system compares the local clock with the
 * stamp of the last advert; the controller adds the level threshold, the pause after a rewarded
 * video and a guard on repeated requests. Tests move the clock by hand and count the posts that
 * reach the host. Remote values are set before the system is created.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class InterstitialPacingTests : SdkTestBase
{
    private int Interstitials => Host.PostsOf(SdkMethod.ShowInterstitialAd).Count;

    /// <summary>
    /// The stamp moves only when an advert is shown. After the first one, 30 and 60 seconds are
    /// both too early and 61 is enough, so the wait must be longer than 60 seconds.
    /// </summary>
    [Fact]
    public void The_first_request_counts_the_empty_stamp_as_an_hour_ago_and_later_ones_wait_the_interval()
    {
        var system = CreatePellioSystem();

        system.GamePlayInterstitialAd(2, "next");
        Assert.Equal(1, Interstitials);
        Assert.Equal("{\"channel\":\"next\"}", Host.PostsOf(SdkMethod.ShowInterstitialAd)[0][0]);

        Clock.Advance(30);
        system.GamePlayInterstitialAd(2, "next");
        Assert.Equal(1, Interstitials);

        Clock.Advance(30);
        system.GamePlayInterstitialAd(2, "next");
        Assert.Equal(1, Interstitials);

        Clock.Advance(1);
        system.GamePlayInterstitialAd(2, "next");
        Assert.Equal(2, Interstitials);
    }

    [Fact]
    public void The_show_variant_only_starts_the_interval_on_the_first_request_of_a_run()
    {
        var system = CreatePellioSystem();

        system.GameShowInterstitialAd(2, "home");
        Assert.Equal(0, Interstitials);
        // The first request shows nothing but sets the stamp an hour back, so one second later the
        // interval has long passed.
        Assert.Equal(Clock.Now.AddHours(-1), system.lastInterDateTime);

        Clock.Advance(1);
        system.GameShowInterstitialAd(2, "home");
        Assert.Equal(1, Interstitials);
    }

    [Fact]
    public void A_request_inside_the_interval_does_not_move_the_stamp()
    {
        var system = CreatePellioSystem();
        system.GamePlayInterstitialAd(2, "next");
        var shownAt = system.lastInterDateTime;

        Clock.Advance(59);
        system.GamePlayInterstitialAd(2, "next");

        // If a refused request moved the stamp, frequent requests would keep putting the next
        // advert off.
        Assert.Equal(shownAt, system.lastInterDateTime);
    }

    /// <summary>
    /// The stored level is one behind the level being played: with a threshold of 5, stored 4
    /// counts as level 5 and is blocked, while stored 5 counts as level 6 and passes.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void No_interstitial_up_to_and_including_the_threshold_level(int storedLevel, int expected)
    {
        SetRemote("remote_game_interstitial_until_level", "5");
        CreatePellioSystem();
        var controller = CreateController();
        Prefs.Level = storedLevel;

        controller.OnShowInterstitialAtOnce("next");

        Assert.Equal(expected, Interstitials);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_recent_rewarded_video_blocks_the_interstitial_only_after_a_skip_video(bool videoMaterInterstitial, int expected)
    {
        var system = CreatePellioSystem();
        var controller = CreateController();
        system.GameShowRewardVideoAd("reward_window_skip", (_, _) => { });
        // Plays the host's answer by hand, so the video counts as watched 20 seconds before the
        // request.
        system.NativeShowRewardVideoAd("{\"isSuccess\":1,\"channel\":\"reward_window_skip\"}");
        Clock.Advance(20);
        StaticGlobal.videoMaterInterstitial = videoMaterInterstitial;

        controller.OnShowInterstitialAtOnce("next");

        Assert.Equal(expected, Interstitials);
        // The flag is used up by the request whether or not an advert was shown.
        Assert.False(StaticGlobal.videoMaterInterstitial);
    }

    [Fact]
    public void The_guard_drops_requests_for_ten_seconds_of_unscaled_time()
    {
        // An interval of 0 leaves the guard as the only thing that can hold a request back.
        SetRemote("remote_interstitial_ad_interval", "0");
        CreatePellioSystem();
        var controller = CreateController();
        Time.timeScale = 4f;

        controller.OnShowInterstitialAd("next");
        // At time scale 4, 3 real seconds are 12 scaled ones, so a guard on scaled time would
        // already be open. The next 8 make 11 real seconds, past the ten.
        Wait(3);
        controller.OnShowInterstitialAd("next");
        Assert.Equal(1, Interstitials);

        Wait(8);
        controller.OnShowInterstitialAd("next");
        Assert.Equal(2, Interstitials);
    }

    /// <summary>Moves the frame clock and the local clock together.</summary>
    private void Wait(float seconds)
    {
        Runtime.Run(seconds);
        Clock.Advance(seconds);
    }
}
