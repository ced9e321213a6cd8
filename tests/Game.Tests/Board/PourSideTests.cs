/*
 * Places two tubes by hand and asks PourTilt.For which lip the source would use, without running a
 * pour. A second test checks when EmptyOrSame and IsFullSameColor agree and when they part.
 */
using System.Numerics;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>Which lip a pour uses, and when a tube counts as done.</summary>
public sealed class PourSideTests : BoardTestBase
{
    /// <summary>
    /// The sign of the target's x decides. Only at x = 0 does the source's side count: a source at
    /// -0.5 pours over the right lip, one at 0 or 0.5 over the left.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.5f, "Right")]
    [InlineData(0f, 0.5f, "Left")]
    [InlineData(0f, 0f, "Left")]
    [InlineData(0.4f, 1f, "Right")]
    [InlineData(0.4f, -1f, "Right")]
    [InlineData(-0.4f, -1f, "Left")]
    [InlineData(-0.4f, 1f, "Left")]
    public void The_lip_follows_the_target_s_side_of_the_centre(float targetX, float sourceX, string lip)
    {
        Build(Level(2, [0, 0, 1, 1]));
        var source = Tube(1);
        var target = Tube(2);
        target.transform.position = new Vector3(targetX, 0, 0);
        source.transform.position = new Vector3(sourceX, 0, 0);

        var tilt = PourTilt.For(source, target, 2);

        Assert.Equal(lip, tilt.Lip);
        // Both lips use the same tables, mirrored: the left lip takes offset and angles as they
        // are, the right one negates them.
        float sign = lip == "Left" ? 1 : -1;
        Assert.Equal(sign * source.Rect.X * 0.8f, tilt.OffsetX, 5);
        Assert.Equal(sign * source.startList[0].Z, tilt.Start.Z, 4);
        Assert.Equal(sign * source.rotateList[1].Z, tilt.Final.Z, 4);
    }

    public static TheoryData<int[], int, bool> Contents => new()
    {
        { [], 0, true },
        { [3, 3, 3, 3], 0, true },
        { [3, 3, 1, 3], 0, false },
        { [3, 3, 3, 3], 2, false },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void A_tube_is_done_when_empty_or_full_of_one_colour(int[] units, int removed, bool done)
    {
        Build(Level(1, units));
        if (removed > 0) Tube(1).ReduceDirect(removed, null);

        Assert.Equal(done, Tube(1).EmptyOrSame());
        // An empty tube is done but not full, so the two answers differ there; two units of one
        // colour satisfy neither.
        Assert.Equal(done && units.Length > 0 && removed == 0, Tube(1).IsFullSameColor());
    }
}
