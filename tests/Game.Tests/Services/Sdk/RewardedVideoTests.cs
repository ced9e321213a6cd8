/*
 * Follows a rewarded video from the game's request to the callback that receives the answer. A
 * request goes in through PellioSystem directly or through the controller, the recording host
 * keeps the post, and the test plays the native side by calling NativeShowRewardVideoAd with a
 * JSON answer. Requester builds callbacks that append to _answers, so the list shows who was
 * answered, how often and with what. The later tests cover the settings under which the controller
 * grants the reward without posting a request.
 */
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class RewardedVideoTests : SdkTestBase
{
    private readonly List<(string who, int isSuccess, string channel)> _answers = new();

    private ShowRewardVideoCallback Requester(string who) => (isSuccess, channel) => _answers.Add((who, isSuccess, channel));

    [Fact]
    public void A_pending_request_is_replaced_and_each_answer_reaches_one_requester_once()
    {
        // Both requests are made before an answer arrives, so the second callback takes the place
        // of the first.
        var system = CreatePellioSystem();
        system.GameShowRewardVideoAd("undo", Requester("first"));
        system.GameShowRewardVideoAd("skip", Requester("second"));

        system.NativeShowRewardVideoAd("{\"isSuccess\":1,\"channel\":\"undo\"}");
        // The repeated answer finds no waiting requester, so _answers must still hold a single
        // entry.
        system.NativeShowRewardVideoAd("{\"isSuccess\":1,\"channel\":\"undo\"}");

        // The channel handed to the callback is the one in the answer ("undo"), not the one the
        // waiting requester asked for ("skip").
        Assert.Equal(new[] { ("second", 1, "undo") }, _answers);
        // Replacing the callback does not withdraw the first post: the host still sees both
        // requests.
        Assert.Equal(2, Host.PostsOf(SdkMethod.ShowRewardVideoAd).Count);
        Assert.Equal("{\"channel\":\"skip\"}", Host.PostsOf(SdkMethod.ShowRewardVideoAd)[1][0]);
    }

    /// <summary>
    /// Success is exactly 1: a 2 is passed on to the requester unchanged but sets no stamp. An
    /// unreadable answer still reaches the requester, as 0 with an empty channel, and logs one
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{\"isSuccess\":1,\"channel\":\"speed_up\"}", 1, "speed_up", true)]
    [InlineData("{\"isSuccess\":0,\"channel\":\"speed_up\"}", 0, "speed_up", false)]
    [InlineData("{\"isSuccess\":2,\"channel\":\"speed_up\"}", 2, "speed_up", false)]
    [InlineData("not json", 0, "", false)]
    public void Only_a_watched_video_sets_the_video_stamp(string answer, int isSuccess, string channel, bool stamped)
    {
        var system = CreatePellioSystem();
        system.GameShowRewardVideoAd("speed_up", Requester("player"));

        system.NativeShowRewardVideoAd(answer);

        Assert.Equal(new[] { ("player", isSuccess, channel) }, _answers);
        Assert.Equal(stamped ? Clock.Now : null, system.lastVideoDateTime);
        Assert.Equal(answer == "not json" ? 1 : 0, Errors.Count);
    }

    [Fact]
    public void A_video_that_was_not_watched_is_reported_and_still_answered()
    {
        var system = CreatePellioSystem();
        var controller = CreateController();

        controller.OnShowRewardedVideo(Requester("shop"), "reward_window_unlock_theme");
        system.NativeShowRewardVideoAd("{\"isSuccess\":0,\"channel\":\"reward_window_unlock_theme\"}");

        Assert.Equal(new[] { ("shop", 0, "reward_window_unlock_theme") }, _answers);
        var events = Host.PostsOf(SdkMethod.LogEvent);
        // The log event is the single one posted, so the failed video is reported once.
        Assert.Single(events);
        Assert.Equal(new object[] { "custom_reward_video_wrong", "", "[\"umeng\",\"firebase\"]" }, events[0]);
        Assert.True(Logged("OnShowRewardedVideo   0:reward_window_unlock_theme"));
    }

    /// <summary>
    /// Both conditions are needed to skip the video: hidden adverts with videos on still post a
    /// request, and so do shown adverts with videos off.
    /// </summary>
    [Theory]
    [InlineData(AdAppear.Show, true, true)]
    [InlineData(AdAppear.Show, false, true)]
    [InlineData(AdAppear.Hide, true, true)]
    [InlineData(AdAppear.Hide, false, false)]
    public void Rewards_come_at_once_only_when_adverts_are_hidden_and_videos_are_off(AdAppear adAppear, bool rewardVideo, bool asksForVideo)
    {
        CreatePellioSystem();
        CreateAbConfig(adAppear, rewardVideo);
        var controller = CreateController();

        controller.OnShowRewardedVideo(Requester("level"), "reward_window_skip");

        Assert.Equal(asksForVideo ? 1 : 0, Host.PostsOf(SdkMethod.ShowRewardVideoAd).Count);
        // When a video is asked for, the host has not answered yet, so the requester must not have
        // been called.
        Assert.Equal(asksForVideo ? Array.Empty<(string, int, string)>() : new[] { ("level", 1, "reward_window_skip") }, _answers);
        Assert.Equal(!asksForVideo, Logged("No ads Run CallBack Directly !!!"));
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "1")]
    public void The_desktop_no_ads_setting_makes_the_config_grant_rewards_at_once(bool commandLine, string? remoteValue)
    {
        DesktopAdSettings.NoAdsSwitch = commandLine;
        if (remoteValue is not null) SetRemote(DesktopAdSettings.NoAdsRemoteKey, remoteValue);
        CreatePellioSystem();
        var config = CreateAbConfig();
        var controller = CreateController();

        controller.OnShowRewardedVideo(Requester("level"), "reward_window_skip");

        // CreateAbConfig sets Show and true by default, so Hide and false can come only from the
        // desktop setting, given here by the switch or by the remote value.
        Assert.Equal((AdAppear.Hide, false), (config.adAppear, config.rewardVideo));
        Assert.Equal(new[] { ("level", 1, "reward_window_skip") }, _answers);
        Assert.Empty(Host.PostsOf(SdkMethod.ShowRewardVideoAd));
    }
}
