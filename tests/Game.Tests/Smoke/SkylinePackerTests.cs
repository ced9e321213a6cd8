/*
 * Checks where SkylinePacker puts rectangles on a page, through Place alone, which returns a
 * top-left corner or null when there is no room. Two tests pin exact positions; the third feeds
 * seeded random sizes and checks only the geometry. Each Place builds on the ones before it, so
 * the order of calls is part of each expectation.
 */
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class SkylinePackerTests
{
    [Fact]
    public void Small_pictures_fill_the_room_beside_and_below_a_tall_one()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.Equal((0, 0), packer.Place(60, 100));
        for (var i = 0; i < 4; i++) Assert.Equal((60, 25 * i), packer.Place(40, 25));
        Assert.Null(packer.Place(1, 1)); // the page is exactly full
    }

    [Fact]
    public void A_picture_rests_on_the_highest_row_it_fits_under_then_leftmost()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.Equal((0, 0), packer.Place(30, 50));
        Assert.Equal((30, 0), packer.Place(30, 20));
        Assert.Equal((60, 0), packer.Place(40, 10));
        // The tops are now 50, 20 and 10 over the runs starting at x = 0, 30 and 60. This picture
        // raises the last to 20, so the next one, 70 wide, fits at y = 20.
        Assert.Equal((60, 10), packer.Place(40, 10)); // under the lowest top of the right-hand run
        Assert.Equal((30, 20), packer.Place(70, 5)); // spans two runs: rests on the lower of them
        Assert.Null(packer.Place(101, 1));
        Assert.Null(packer.Place(1, 101));
    }

    /// <summary>
    /// Side 520 is larger than the 512 page, so that mix also exercises refusals; its repeated 8
    /// makes half the sides small.
    /// </summary>
    public static TheoryData<int, int[]> Mixes => new()
    {
        { 1, [8, 16, 24, 40, 64, 136, 200] },
        { 2, [8, 8, 8, 520, 56, 208] },
        { 3, [504, 16, 16, 256, 128, 64, 32] },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Pictures_arriving_in_any_order_never_overlap_or_leave_the_page(int seed, int[] sides)
    {
        const int page = 512;
        var packer = new SkylinePacker(page, page);
        var random = new Random(seed);
        var placed = new List<(int x, int y, int w, int h)>();
        for (var i = 0; i < 200; i++)
        {
            int w = sides[random.Next(sides.Length)], h = sides[random.Next(sides.Length)];
            if (packer.Place(w, h) is { } p) placed.Add((p.x, p.y, w, h));
        }
        // Keeps the checks below from passing on an almost empty list.
        Assert.True(placed.Count >= 3);
        Assert.True(placed.Sum(r => (long)r.w * r.h) <= page * page);
        foreach (var a in placed)
        {
            Assert.True(a.x >= 0 && a.y >= 0 && a.x + a.w <= page && a.y + a.h <= page, $"{a} leaves the page");
            // The strict comparisons let pictures share an edge: spans 0 to 8 and 8 to 16 do not
            // overlap.
            foreach (var b in placed.Where(b => b != a))
                Assert.False(a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h, $"{a} and {b} overlap");
        }
    }
}
