/*
 * Checks that Surface can take shapes in layout coordinates and draw them on fewer pixels. Each
 * drawing action runs unchanged on a full surface and on a half-size one, and the second must
 * match the first after ImageScaler shrinks it. Other tests look at edge width at quarter scale
 * and at a portrait keeping its layout size on screen.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Output;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Story.Plot;

namespace SandSort.Game.Tests.Art;

/// <summary>Pictures laid out at one size and drawn at a smaller scale look like the full-size picture shrunk.</summary>
public class ScaledSurfaceTests : GameTest
{
    private const int Full = 120;
    private const float Half = 0.5f;

    /// <summary>
    /// Coordinates are in the 120 by 120 layout space for both surfaces. Each action does all of
    /// its own drawing; erase first fills the surface, since there would be nothing to remove from
    /// an empty one.
    /// </summary>
    public static TheoryData<string, Action<Surface>> Drawings => new()
    {
        { "fill", s => s.Fill(Sdf.Circle(60, 60, 33), Color.White) },
        { "gradient fill", s => s.Fill(Sdf.RoundRect(60, 60, 80, 50, 12), LinearGradient.Vertical(35, 85, new GradientStops(Color.White, Color.Black))) },
        { "clipped fill", s => s.FillClipped(Sdf.Circle(60, 60, 40), Sdf.RoundRect(40, 60, 60, 90, 0), Color.White) },
        { "stroke", s => s.Stroke(Sdf.Circle(60, 60, 30), 6, Color.White) },
        { "shadow", s => s.Shadow(Sdf.Circle(60, 60, 25), Color.White, 10, 4, 6) },
        { "inner shade", s => s.InnerShade(Sdf.Circle(60, 60, 40), Color.White, 12) },
        { "erase", s => { s.Clear(Color.White); s.Erase(Sdf.Circle(60, 60, 30)); } },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_picture_drawn_at_half_scale_matches_the_full_size_one_shrunk(string drawing, Action<Surface> draw)
    {
        var full = new Surface(Full, Full);
        draw(full);
        // Has 60 by 60 pixels, but the scale lets it take the same coordinates up to 120.
        var half = new Surface(Full / 2, Full / 2, Half);
        draw(half);

        var shrunk = ImageScaler.Shrink(full.ToImage("full"), Full / 2, Full / 2);

        var worst = 0f;
        for (var y = 0; y < half.Height; y++)
        for (var x = 0; x < half.Width; x++)
            worst = MathF.Max(worst, MathF.Abs(half[x, y].A - shrunk[x, y].A));
        // Shrinking and drawing small round edge pixels differently, so a single pixel may be off
        // by just under 0.2.
        Assert.True(worst < 0.2f, $"{drawing}: a pixel's coverage differs by {worst:0.00}");
        // Area goes with the square of the scale, so half size should hold a quarter of the
        // coverage. The tolerance is 3% of the full coverage, which is 12% of that quarter.
        Assert.Equal(Coverage(full) * Half * Half, Coverage(half), Coverage(full) * 0.03);
    }

    [Fact]
    public void Edges_stay_one_pixel_wide_at_a_smaller_scale()
    {
        var s = new Surface(40, 40, 0.25f);
        // The centre lands on pixel 80 × 0.25 = 20 and the right edge at 20 + 10.25 = 30.25. Pixel
        // 30 is therefore crossed by the edge and must be partly covered, while pixel 35 lies well
        // outside.
        s.Fill(Sdf.Circle(80, 80, 41), Color.White); // radius 10.25 pixels

        Assert.Equal(1f, s[20, 20].A, 3);
        Assert.Equal(0f, s[35, 20].A, 3);
        Assert.InRange(s[30, 20].A, 0.1f, 0.9f);
    }

    [Fact]
    public void A_portrait_shows_at_the_size_it_was_laid_out_at_whatever_it_is_drawn_at()
    {
        var portrait = ArtKit.Get(PortraitSprites.NameOf(SpeakerLooks.All[0].Name, Expression.Smile));
        var side = new GameObject("Side").AddComponent<RolePartController>();
        side.roleImage = GameObject.CreateUi("Role").AddComponent<Image>();

        side.SetRoleFigure(portrait);
        // Clearing the figure comes before the size check, so the size set for the portrait has to
        // outlast it.
        side.SetRoleFigure(null);

        // Without this the size check would prove nothing, because drawn size and layout size
        // would be the same.
        Assert.True(portrait.texture.Width < PortraitPainter.Width, "portraits are drawn below their layout size");
        Assert.Equal(new Vector2(PortraitPainter.Width, PortraitPainter.Height) * RolePartController.PortraitUnitsPerPixel,
            side.roleImage.rectTransform.sizeDelta);
    }

    private static float Coverage(Surface s)
    {
        var sum = 0f;
        for (var y = 0; y < s.Height; y++)
        for (var x = 0; x < s.Width; x++) sum += s[x, y].A;
        return sum;
    }
}
