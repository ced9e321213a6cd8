using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Tests.Repeat;

namespace SandSort.Game.Tests.Challenges;

/// <summary>The challenge of finished tubes on the timed board: its caption counts the tubes still to finish in place of the standing clock and scores.</summary>
public sealed class TimedChallengeTests : RepeatTestBase
{
    private static GameObject Canvas0Child(string name) => GameObject.Find("Canvas 0")!.transform.Find(name)!.gameObject;

    [Theory]
    [InlineData(PlayingLevelMode.DailyChallengeLike, true)]
    [InlineData(PlayingLevelMode.Default, false)]
    public void The_tubes_left_caption_takes_the_clock_s_place_only_in_the_challenge(PlayingLevelMode mode, bool challenge)
    {
        OpenTimed(mode: mode);
        LevelMode.stackLeft = 17;
        Runtime.Run(0.2f, Frame);

        var caption = Canvas0Child(TimedChallengeBuilder.CaptionName);
        Assert.Equal(challenge, caption.activeSelf);
        Assert.Equal(!challenge, Canvas0Child("Clock").activeSelf);
        if (challenge) Assert.Equal("Tubes to finish: 17", caption.GetComponent<TubesLeftCaption>()!.text!.text);
    }
}
