/*
 * Stands in for the story's adverts so that tests can see what was requested and decide when, and
 * with what result, a video ends.
 */
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Tests.Story;

/// <summary>Story adverts that record every request; rewarded videos wait until the test answers them.</summary>
internal sealed class FakeStoryAdverts : IStoryAdverts
{
    /// <summary>
    /// Pending videos in order of request, each with its channel so the answer can name it.
    /// </summary>
    private readonly Queue<(string channel, ShowRewardVideoCallback callback)> _videos = new();

    public List<string> Interstitials { get; } = new();
    public List<string> VideoRequests { get; } = new();
    public int InterstitialUntilLevel { get; set; }

    public void ShowRewardedVideo(string channel, ShowRewardVideoCallback callback)
    {
        VideoRequests.Add(channel);
        _videos.Enqueue((channel, callback));
    }

    /// <summary>Answers the oldest pending video.</summary>
    public void AnswerVideo(int isSuccess)
    {
        // The video leaves the queue before its callback runs, so the callback may request
        // another. With none pending, Dequeue throws and the test fails.
        var (channel, callback) = _videos.Dequeue();
        callback(isSuccess, channel);
    }

    public void ShowInterstitial(string channel) => Interstitials.Add(channel);

    /// <summary>
    /// Banner calls leave no trace for a test to check.
    /// </summary>
    public void ToggleBanner(bool show, string channel)
    {
    }
}
