using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class DesktopGeometryTests
{
    private const float Phone = 480f / 1040f;

    [Theory]
    [InlineData(480, 1040, 0, 0, 480, 1040)] // exact fit
    [InlineData(1280, 1100, 386, 0, 508, 1100)] // wide window: bars left and right
    [InlineData(480, 1400, 0, 180, 480, 1040)] // tall window: bars above and below
    [InlineData(960, 2080, 0, 0, 960, 2080)] // larger, same aspect
    public void Letterbox_is_the_largest_centred_phone_view(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.Fit(w, h, Phone));
    }

    [Theory]
    [InlineData(480, 1040, 0, 0, 480, 1040)] // a phone window is used whole
    [InlineData(480, 800, 0, 0, 480, 800)] // the widest phone shape
    [InlineData(600, 800, 60, 0, 480, 800)] // wider than a phone: bars at the sides
    [InlineData(1000, 700, 290, 0, 420, 700)] // landscape
    [InlineData(1200, 700, 390, 0, 420, 700)]
    [InlineData(400, 1400, 0, 200, 400, 1000)] // taller than any phone: bars above and below
    public void A_resized_window_keeps_a_phone_shaped_view(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.FitPhone(w, h));
    }

    [Fact]
    public void Letterbox_maps_window_pixels_to_the_logical_screen()
    {
        var view = Letterbox.Fit(1280, 1100, Phone);
        Assert.Equal(new Vector2(0, 10), view.WindowToView(new Vector2(386, 10)));
        Assert.False(view.Contains(new Vector2(100, 500)));
        Assert.True(view.Contains(new Vector2(400, 500)));
        Assert.Equal(new Vector2(0, 500), view.ClampToView(new Vector2(100, 500)));
        Assert.Equal(new Vector2(507, 1099), view.ClampToView(new Vector2(2000, 5000)));
    }

    [Fact]
    public void Nine_slice_keeps_the_corners_and_tiles_the_rectangle()
    {
        var pieces = new List<TexturedBox>();
        NineSlice.Slice(new Box(0, 0, 100, 50), new Vector4(10, 10, 10, 10), new Vector4(0.25f, 0.25f, 0.25f, 0.25f), pieces);
        Assert.Equal(9, pieces.Count);
        Assert.Equal(100f * 50f, pieces.Sum(p => p.Local.Width * p.Local.Height), 3);
        var bottomLeft = pieces.Single(p => p.Local.XMin == 0 && p.Local.YMin == 0);
        Assert.Equal(new Box(0, 0, 10, 10), bottomLeft.Local);
        Assert.Equal(new Box(0, 0, 0.25f, 0.25f), bottomLeft.Uv);
        var middle = pieces.Single(p => p.Local.XMin == 10 && p.Local.YMin == 10);
        Assert.Equal(new Box(10, 10, 90, 40), middle.Local);
        Assert.Equal(new Box(0.25f, 0.25f, 0.75f, 0.75f), middle.Uv);
    }

    [Fact]
    public void Nine_slice_shrinks_borders_that_do_not_fit()
    {
        var pieces = new List<TexturedBox>();
        NineSlice.Slice(new Box(0, 0, 15, 50), new Vector4(10, 10, 10, 10), new Vector4(0.25f, 0.25f, 0.25f, 0.25f), pieces);
        Assert.Equal(6, pieces.Count); // the middle column has no width left
        Assert.All(pieces, p => Assert.Equal(7.5f, p.Local.Width, 4));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 25f, 50f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75f, 0f, 100f, 50f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 0f, 100f, 25f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.2f, 0f, 40f, 100f, 50f, 0f, 0.8f, 1f, 1f)]
    public void Linear_fill_shows_the_part_from_its_origin(FillMethod method, int origin, float amount,
        float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        var piece = FillGeometry.Linear(new Box(0, 0, 100, 50), method, origin, amount);
        AssertBox(new Box(x0, y0, x1, y1), piece.Local);
        AssertBox(new Box(u0, v0, u1, v1), piece.Uv);
    }

    [Theory]
    [InlineData(0.25f, 0, true, 1f, 0.5f)] // from the top, clockwise: ends at the right edge
    [InlineData(0.25f, 0, false, 0f, 0.5f)] // counter-clockwise: ends at the left edge
    [InlineData(0.5f, 1, true, 0f, 0.5f)] // from the right, half a turn: ends at the left edge
    [InlineData(0.125f, 2, true, 0f, 0f)] // from the bottom, an eighth clockwise: the bottom-left corner
    [InlineData(1f, 3, true, 0f, 0.5f)] // a full turn comes back to the origin
    public void Radial_fill_sweeps_the_unit_square_from_its_origin(float amount, int origin, bool clockwise, float endX, float endY)
    {
        var fan = new List<Vector2>();
        FillGeometry.Radial(amount, origin, clockwise, fan);
        Assert.Equal(new Vector2(0.5f, 0.5f), fan[0]);
        Assert.Equal(endX, fan[^1].X, 4);
        Assert.Equal(endY, fan[^1].Y, 4);
        Assert.Equal(amount, FanArea(fan), 3); // the unit square's area is 1
    }

    [Fact]
    public void Radial_fill_of_nothing_draws_nothing()
    {
        var fan = new List<Vector2> { Vector2.One };
        FillGeometry.Radial(0f, 0, true, fan);
        Assert.Empty(fan);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 50f, 50f)] // tall picture in a wide box, pivot left: stays left
    [InlineData(0.5f, 25f, 0f, 75f, 50f)] // centred pivot: centred
    [InlineData(1f, 50f, 0f, 100f, 50f)]
    public void Preserve_aspect_shrinks_around_the_pivot(float pivotX, float x0, float y0, float x1, float y1)
    {
        var fitted = FillGeometry.PreserveAspect(new Box(0, 0, 100, 50), new Vector2(pivotX, 0.5f), 1f);
        AssertBox(new Box(x0, y0, x1, y1), fitted);
    }

    [Fact]
    public void Mask_mapping_follows_the_masks_turn_and_pivot()
    {
        // A 1 x 2 picture centred on its pivot, turned a quarter anticlockwise and moved to (2, 1): its local
        // top (0, 1) lands on (1, 1). The window is the world here.
        var place = Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(2, 1);
        var toUv = MaskMapping.WindowToUv(place, new Vector2(1, 2), new Vector2(0.5f, 0.5f))!.Value;
        AssertNear(new Vector2(0.5f, 0.5f), Vector2.Transform(new Vector2(2, 1), toUv));
        AssertNear(new Vector2(0.5f, 1f), Vector2.Transform(new Vector2(1, 1), toUv));
        AssertNear(new Vector2(1f, 0.5f), Vector2.Transform(new Vector2(2, 1.5f), toUv)); // local right = world up
    }

    [Fact]
    public void Mask_mapping_of_a_flattened_mask_covers_nothing()
    {
        Assert.Null(MaskMapping.WindowToUv(Matrix3x2.CreateScale(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f)));
    }

    private static float FanArea(List<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            Vector2 a = fan[i] - fan[0], b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }

    private static void AssertBox(Box expected, Box actual)
    {
        Assert.Equal(expected.XMin, actual.XMin, 4);
        Assert.Equal(expected.YMin, actual.YMin, 4);
        Assert.Equal(expected.XMax, actual.XMax, 4);
        Assert.Equal(expected.YMax, actual.YMax, 4);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
