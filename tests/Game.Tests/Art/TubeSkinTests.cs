/*
 * Checks that the drawn tube sprites agree with the measurements in the tube shape, which place
 * the sand. For each of eight skins the tests compare layer sizes, the order of heights and the
 * alpha of mask and glass pixels at positions worked out from the shape. A change to a skin's
 * drawing or to its numbers alone is therefore likely to fail here.
 */
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Tubes;

namespace SandSort.Game.Tests.Art;

public class TubeSkinTests
{
    /// <summary>
    /// Runs skins 0 to 7; a further skin isn't tested until this count is raised.
    /// </summary>
    public static TheoryData<int> Skins => new(Enumerable.Range(0, 8));

    [Theory]
    [MemberData(nameof(Skins))]
    public void LayersShareSizeAndPivot(int skin)
    {
        var glass = ArtKit.Get($"Skin{skin}/Glass");
        // The layers are laid over one another, so a different size or pivot would shift one
        // against the glass.
        foreach (var layer in new[] { "Mask", "Back" })
        {
            var other = ArtKit.Get($"Skin{skin}/{layer}");
            Assert.Equal(glass.size, other.size);
            Assert.Equal(glass.pivot, other.pivot);
        }
        Assert.Equal(0.42f, glass.size.X, 3);
        Assert.Equal(1.35f, glass.size.Y, 3);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void ShapeIsOrderedAndSymmetric(int skin)
    {
        var shape = ArtKit.GetTubeShape($"Skin{skin}");
        Assert.True(shape.InteriorBottomY < shape.SandTopY && shape.SandTopY < shape.LipY);
        Assert.InRange(shape.LipY - shape.SandTopY, 0.03f, 0.15f);
        Assert.Equal(-shape.LeftLip.X, shape.RightLip.X, 4);
        Assert.Equal(shape.LipY, shape.LeftLip.Y);
        Assert.True(shape.InteriorWidth > 0.2f && shape.InteriorWidth < shape.Width);
        // A full tube reaches the same sand top whether it holds 4 or 5 units. Each unit is then
        // 4/5 = 0.8 as high in the larger tube.
        Assert.Equal(shape.SandTopY, shape.SandLevel(4, 4), 4);
        Assert.Equal(shape.SandTopY, shape.SandLevel(5, 5), 4);
        Assert.Equal(shape.UnitHeight(4) * 0.8f, shape.UnitHeight(5), 4);
    }

    /// <summary>The mask must follow the interior exactly: opaque inside it, clear just outside it.</summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void MaskOutlinesTheInterior(int skin)
    {
        var shape = ArtKit.GetTubeShape(skin);
        var mask = ArtKit.Get($"Skin{skin}/Mask").texture;
        const float ppu = TubeSkin.PixelsPerUnit;
        // World Y runs upwards from the sprite's middle and rows run downwards from its top, so Y
        // = 0 falls on the middle row and a higher Y gives a smaller row number.
        int Row(float worldY) => (int)(TubeSkin.Height / 2f - worldY * ppu);
        var cx = mask.Width / 2;
        // Two rows less is just above the interior's bottom and so inside it; two more is below
        // it. At the lip the signs swap, because the inside lies beneath. The margin of two keeps
        // clear of the soft edge.
        Assert.True(Alpha(mask, cx, Row(shape.InteriorBottomY) - 2) > 0.9f);
        Assert.True(Alpha(mask, cx, Row(shape.InteriorBottomY) + 2) < 0.1f);
        Assert.True(Alpha(mask, cx, Row(shape.LipY) + 2) > 0.9f);
        Assert.True(Alpha(mask, cx, Row(shape.LipY) - 2) < 0.1f);
        // Counts the pixels at least half opaque in each row and takes the widest, to be compared
        // with the interior width within 2.5 pixels.
        var widestRow = Enumerable.Range(0, mask.Height).Max(y => Enumerable.Range(0, mask.Width).Count(x => Alpha(mask, x, y) >= 0.5f));
        Assert.Equal(shape.InteriorWidth * ppu, widestRow, 2.5);
        var edgeBand = 0;
        // Starts at 3 and steps by 4 to visit alpha bytes alone. Values from 21 to 234 are partly
        // covered, so their number measures the soft edge; the limit is the length of the image's
        // border.
        for (var i = 3; i < mask.Pixels.Length; i += 4) if (mask.Pixels[i] is > 20 and < 235) edgeBand++;
        Assert.True(edgeBand < 2 * (mask.Height + mask.Width), "mask edge is wider than about one pixel");
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void GlassIsMostlyClearInsideTheTube(int skin)
    {
        var shape = ArtKit.GetTubeShape(skin);
        var glass = ArtKit.Get($"Skin{skin}/Glass").texture;
        // Picks the row halfway between the interior's bottom and the sand top, where sand must
        // show through the glass.
        var row = (int)(TubeSkin.Height / 2f - (shape.InteriorBottomY + shape.SandTopY) / 2f * TubeSkin.PixelsPerUnit);
        Assert.True(Alpha(glass, glass.Width / 2, row) < 0.3f);
    }

    [Fact]
    public void UnknownSkinIsRefused() => Assert.Throws<KeyNotFoundException>(() => ArtKit.GetTubeShape("Skin9"));

    /// <summary>
    /// Pixels are stored row by row with four bytes each, alpha last. In an image 10 wide, x = 2, y
    /// = 1 reads byte (10 + 2) × 4 + 3 = 51.
    /// </summary>
    private static float Alpha(PixelImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3] / 255f;
}
