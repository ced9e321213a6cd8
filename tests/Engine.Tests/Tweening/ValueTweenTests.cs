/*
 * Checks the values tweens write on their way: starting points, midpoints, and ends for floats,
 * rotations and colours. Most tests use linear easing, so after 30 of 60 frames the value must lie
 * halfway and can be worked out by hand.
 */
using System.Numerics;
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Tweening;

public class ValueTweenTests : FrameTestBase
{
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 7f)]
    public void From_jumps_to_the_given_value_and_returns_to_the_current_one(bool relative, float expectedStart)
    {
        var value = 5f;
        Tweens.To(() => value, v => value = v, 2f, 1f).SetEase(Ease.Linear).SetRelative(relative).From();

        // Checked before any frame runs, because From moves the value at once. The relative case
        // starts at 5 + 2 = 7, passes 6 halfway and returns to 5.
        Assert.Equal(expectedStart, value);
        Frames(30);
        Assert.Equal((expectedStart + 5f) / 2f, value, 3);
        Frames(31);
        Assert.Equal(5f, value);
    }

    [Fact]
    public void A_free_value_is_handed_to_its_callback()
    {
        var seen = new List<float>();
        Tweens.Value(10f, 20f, 0.05f, seen.Add).SetEase(Ease.Linear);

        Frames(4);
        // 0.05 seconds is 3 frames of 3.333 each, and the fourth frame must add no further call.
        Assert.Equal(new[] { 13.333f, 16.667f, 20f }, seen.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_stopped_tween_can_be_replaced_from_where_it_stood()
    {
        var height = 0f;
        var first = Tweens.To(() => height, h => height = h, 4f, 1f).SetEase(Ease.Linear);
        Frames(30);
        first.Kill();

        Tweens.To(() => height, h => height = h, 6f, 1f).SetEase(Ease.Linear);
        Frames(30);
        // The first tween stops at 2, so half of the way from 2 to 6 is 4.
        Assert.Equal(4f, height, 3);
    }

    /// <summary>
    /// From 350 to 10 the turn is +20 through 360, not -340. An end of -30 is read back as 330.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f, 10f)]
    [InlineData(10f, 350f, 0f, 350f)]
    [InlineData(0f, -30f, 345f, 330f)]
    public void Rotations_turn_the_short_way(float from, float to, float halfway, float end)
    {
        var t = new GameObject("pivot").transform;
        t.eulerAngles = new Vector3(0, 0, from);
        t.RotateTo(new Vector3(0, 0, to), 1f).SetEase(Ease.Linear);

        Frames(30);
        // The expected 360 is wrapped before comparing, since the angle is read back within one
        // turn.
        Assert.Equal(MathUtil.Repeat360(halfway), t.eulerAngles.Z, 2);
        Frames(31);
        Assert.Equal(end, t.eulerAngles.Z, 3);
    }

    [Fact]
    public void Colours_blend_channel_by_channel()
    {
        var color = new Color(1, 0, 0, 1);
        Tweens.To(() => color, c => color = c, new Color(0, 0, 1, 0), 1f).SetEase(Ease.Linear);

        Frames(30);
        Assert.Equal(0.5f, color.r, 3);
        Assert.Equal(0.5f, color.b, 3);
        Assert.Equal(0.5f, color.a, 3);
    }
}
