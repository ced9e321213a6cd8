/*
 * Starts a level, asks for the tip through GameServices and steps the runtime to see how the
 * button's scale changes. The button is reached through its static instance, which exists only
 * after StartLevel. Expected scales are taken relative to the one read before the pulse.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Common;
using SandSort.Game.Tests.Level;

namespace SandSort.Game.Tests.SpeedUp;

/// <summary>The extra-tube button's pulse when no move is left: once however often asked, real-time, stopped by an undo.</summary>
public sealed class AddStackTipTests : LevelTestBase
{
    private static AddStackButtonController Tip => AddStackButtonController.Instance!;

    [Fact]
    public void Several_no_move_checks_start_one_pulse_that_runs_in_real_time()
    {
        StartLevel(5);
        var origin = Tip.transform.localScale;
        // Game time runs at triple speed here, so a pulse tied to it would miss the scales
        // expected below.
        Time.timeScale = 3f;

        GameServices.StartAddStackTip();
        Runtime.Run(0.2f, Frame);
        GameServices.StartAddStackTip();
        Runtime.Run(0.6f, Frame);

        Assert.True(Tip.IsTipRunning);
        // Counted from the first request, this is 0.8 in, near the 1.3 peak; at 1.6 the button is
        // back to its size.
        Assert.InRange(Tip.transform.localScale.X, origin.X * 1.29f, origin.X * 1.3f);
        Runtime.Run(0.8f, Frame);
        Assert.InRange(Tip.transform.localScale.X, origin.X * 0.99f, origin.X * 1.01f);
        // The number of tweens killed shows that the second request did not add another.
        Assert.Equal(1, Tweens.Kill(Tip));
    }

    [Fact]
    public void Stopping_the_pulse_restores_the_button()
    {
        StartLevel(5);
        var origin = Tip.transform.localScale;
        GameServices.StartAddStackTip();
        Runtime.Run(0.5f, Frame);

        Tip.StopTip();
        Runtime.Run(0.5f, Frame);

        Assert.False(Tip.IsTipRunning);
        Assert.Equal(origin, Tip.transform.localScale);
        Assert.All(Tip.imageFade, g => Assert.Equal(Color.White, g.color));
    }

    [Fact]
    public void No_pulse_once_an_extra_tube_was_bought_for_the_level()
    {
        StartLevel(5);
        // Must be set after the level has started and before the tip is asked for.
        Prefs.Ads = Prefs.AdsClicked;

        GameServices.StartAddStackTip();
        Runtime.Run(0.5f, Frame);

        Assert.False(Tip.IsTipRunning);
        Assert.Equal(Vector3.One, Tip.transform.localScale);
    }
}
