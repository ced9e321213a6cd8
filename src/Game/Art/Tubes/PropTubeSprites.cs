/*
 * Paints two pictures of filled, corked tubes by stacking a skin's layers: back glass, sand, front
 * glass, then cork. Each recipe holds a skin index and a list of sand palette indices from bottom
 * to top. Heights come from the skin's measured shape in world units, y up, and are turned into
 * pixel rows, y down, before painting.
 */
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Sand;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes;

/// <summary>
/// "PropTube0" and "PropTube1": decorative corked tubes already holding bands of sand, drawn in one
/// piece for the timed mode's scenery. Same frame as the skins (168×540 px, 400 px per unit, centre pivot).
/// </summary>
public static class PropTubeSprites
{
    public static SpriteGroup Group { get; } = new("Props",
    [
        TubeSprites.Recipe("PropTube0", () => Draw(0, [0, 2, 1, 4])),
        TubeSprites.Recipe("PropTube1", () => Draw(1, [7, 5, 6])),
    ]);

    private static Surface Draw(int skin, int[] bands)
    {
        var shape = TubeSkins.All[skin].Shape;
        var s = TubeSkins.All[skin].DrawBack();
        var interior = Mask(skin);
        var bottom = Row(shape.InteriorBottomY);
        // Runs from the top band down because each box reaches from its own top to 10 px past the
        // interior's bottom, and the next lower band then covers the rest. Painting upwards would
        // leave only the top band's colour showing.
        for (var i = bands.Length - 1; i >= 0; i--)
        {
            // The capacity is fixed at 4, so three bands fill three quarters of the sand height
            // and a fifth would rise past the full level.
            var top = Row(shape.SandLevel(i + 1, 4));
            var colour = SandPalette.Of(bands[i]);
            var band = Sdf.Box(0, top, TubeSkin.Width, bottom - top + 10, 0, 0);
            s.FillClipped(band, interior, LinearGradient.Horizontal(20, 148, new GradientStops(
                Ui.Palette.Lighten(colour, 0.15f), colour, Ui.Palette.Darken(colour, 0.85f))));
            s.FillClipped(Sdf.Box(0, top, TubeSkin.Width, 3, 0, 0), interior, Color.White.WithAlpha(0.35f));
        }
        s.DrawSurface(TubeSkins.All[skin].DrawGlass(), 0, 0);
        DrawCork(s, Row(shape.LipY), (shape.RightLip.X - shape.LeftLip.X) * TubeSkin.PixelsPerUnit);
        return s;
    }

    private static IShape Mask(int skin) => new CoverageMaskShape(TubeSkins.All[skin].DrawMask());

    private static void DrawCork(Surface s, float lipRow, float width)
    {
        // The cork narrows from 0.42 to 0.36 of the lip width on each side of 84, the centre of
        // the 168 px frame.
        var cork = Sdf.Polygon(84 - width * 0.42f, lipRow - 26, 84 + width * 0.42f, lipRow - 26, 84 + width * 0.36f, lipRow + 18, 84 - width * 0.36f, lipRow + 18).Grow(4);
        s.Shadow(cork, Ui.Palette.Shadow, 4, 0, 3);
        s.Fill(cork, LinearGradient.Horizontal(84 - width / 2, 84 + width / 2, new GradientStops(
            Color.FromHex("#B07A4A"), Color.FromHex("#E3B583"), Color.FromHex("#C48E5C"), Color.FromHex("#93603A"))));
        s.Stroke(cork, 2f, Color.FromHex("#6E4526"));
        var rnd = new Noise.Sequence(9);
        for (var i = 0; i < 10; i++)
            s.FillClipped(Sdf.Circle(84 + rnd.Range(-width * 0.35f, width * 0.35f), lipRow + rnd.Range(-22, 16), rnd.Range(1f, 2.2f)), cork, Color.FromHex("#8A5A34").WithAlpha(0.6f));
    }

    /// <summary>
    /// World 0 is row 270, and 0.5 is row 70.
    /// </summary>
    private static float Row(float worldY) => TubeSkin.Height / 2f - worldY * TubeSkin.PixelsPerUnit;
}
