using System.Numerics;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class DesktopAtlasTests
{
    [Fact]
    public void Shelves_fill_left_to_right_then_start_below_with_margins()
    {
        var packer = new ShelfPacker(100, 100, 2);
        Assert.Equal((2, 2), packer.Place(40, 10));
        Assert.Equal((46, 2), packer.Place(40, 20));
        Assert.Equal((2, 26), packer.Place(40, 10)); // no room on the first shelf: below its tallest item
        Assert.Null(packer.Place(97, 10)); // wider than the page with its margins
        Assert.Equal((46, 26), packer.Place(20, 70));
        Assert.Null(packer.Place(30, 10)); // the next shelf would start past the bottom
    }

    [Fact]
    public void Pictures_are_placed_without_overlapping()
    {
        var packer = new ShelfPacker(256, 256, 4);
        var placed = new List<(int x, int y, int w, int h)>();
        var sizes = new[] { (30, 40), (60, 10), (8, 8), (100, 50), (20, 90), (70, 70), (16, 16) };
        for (var i = 0; i < 20; i++)
        {
            var (w, h) = sizes[i % sizes.Length];
            if (packer.Place(w, h) is { } p) placed.Add((p.x, p.y, w, h));
        }
        Assert.True(placed.Count > 5);
        foreach (var a in placed)
        {
            Assert.True(a.x >= 4 && a.y >= 4 && a.x + a.w + 4 <= 256 && a.y + a.h + 4 <= 256);
            foreach (var b in placed.Where(b => b != a))
                Assert.False(a.x - 4 < b.x + b.w + 4 && b.x - 4 < a.x + a.w + 4 && a.y - 4 < b.y + b.h + 4 && b.y - 4 < a.y + a.h + 4,
                    $"{a} and {b} overlap with their margins");
        }
    }

    [Fact]
    public void Margins_repeat_the_nearest_edge_pixel()
    {
        // 2 x 1: red, blue; one pixel of margin all round gives 4 x 3.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 255, 128];
        var padded = AtlasPage.Extrude(pixels, 2, 1, 1);
        Assert.Equal(4 * 3 * 4, padded.Length);
        for (var y = 0; y < 3; y++)
        {
            Assert.Equal(pixels[..4], Pixel(padded, 4, 0, y));
            Assert.Equal(pixels[..4], Pixel(padded, 4, 1, y));
            Assert.Equal(pixels[4..], Pixel(padded, 4, 2, y));
            Assert.Equal(pixels[4..], Pixel(padded, 4, 3, y));
        }
    }

    [Fact]
    public void Picture_coordinates_map_into_their_part_of_the_page()
    {
        var region = new TextureRegion(7, new Box(0.25f, 0.5f, 0.75f, 1f));
        Assert.Equal(new Vector2(0.25f, 0.5f), region.Map(Vector2.Zero));
        Assert.Equal(new Vector2(0.5f, 0.75f), region.Map(new Vector2(0.5f, 0.5f)));
        Assert.Equal(new Box(0.25f, 0.75f, 0.5f, 1f), region.Map(new Box(0, 0.5f, 0.5f, 1)));
        Assert.Equal(Box.Unit, TextureRegion.Whole(3).Uv);
    }

    private static byte[] Pixel(byte[] rgba, int width, int x, int y) => rgba[((y * width + x) * 4)..((y * width + x) * 4 + 4)];
}
