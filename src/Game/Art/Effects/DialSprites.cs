using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Effects;

/// <summary>
/// The reward multiplier: "Dial", a semicircle of five coloured bands (the ×2, ×3, ×4, ×3, ×2 of the reward,
/// labelled by the dialog itself) whose borders fall at the needle positions −269, −105, 101 and 264 of a
/// swing from −340 to 340 reference units (each band is the stretch of the ring above those x positions);
/// and "Needle", a bold pin that rides the dial's rim and points into the band below it. 100 px per unit,
/// so one pixel is one reference unit. The dial's pivot is the centre of its straight bottom edge; the
/// needle points down and its pivot is its tip.
/// </summary>
public static class DialSprites
{
    public const int DialWidth = 780;
    public const int DialHeight = 420;

    /// <summary>The outer and inner radius of the coloured ring, in pixels from the dial's pivot.</summary>
    public const float Radius = 370f;
    public const float Inner = 250f;

    /// <summary>The needle picture's size; its tip is <see cref="NeedleTipLift"/> pixels above its bottom edge.</summary>
    public const int NeedleWidth = 92;
    public const int NeedleHeight = 126;
    public const float NeedleTipLift = 8f;

    /// <summary>Band borders in reference units from the centre, with each band's colour.</summary>
    private static readonly (float From, float To, string Colour)[] Bands =
    [
        (-340, -269, "#4FB3FF"), (-269, -105, "#7CDB5A"), (-105, 101, "#FFB02E"), (101, 264, "#7CDB5A"), (264, 340, "#4FB3FF"),
    ];

    /// <summary>The colour of each band, left to right.</summary>
    public static IReadOnlyList<Color> BandColours { get; } = Bands.Select(b => Color.FromHex(b.Colour)).ToArray();

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new("Dial", MakeDial);
        yield return new("Needle", MakeNeedle);
    }

    private static Sprite MakeDial()
    {
        var s = new Surface(DialWidth, DialHeight);
        const float cx = DialWidth / 2f, cy = DialHeight - 16f;
        var plate = Sdf.Sector(cx, cy, 0, Radius + 8, 0, MathF.PI).Grow(0.5f);
        s.Shadow(plate, Palette.Shadow, 10, 0, 6);
        s.Fill(plate, LinearGradient.Vertical(0, cy, new GradientStops(Color.FromHex("#FFFFFF"), Color.FromHex("#E8EEFB"))));
        for (var i = 0; i < Bands.Length; i++)
        {
            var band = Bands[i];
            // The needle slides horizontally, so each band is the part of the ring above its stretch of x.
            var left = i == 0 ? -Radius - 10 : band.From;
            var right = i == Bands.Length - 1 ? Radius + 10 : band.To;
            var strip = Sdf.Box(cx + left, 0, right - left, cy, 0, 0);
            var sector = Sdf.Sector(cx, cy, Inner, Radius, 0, MathF.PI).And(strip);
            var colour = BandColours[i];
            s.Fill(sector, new RadialGradient(new Vector2(cx, cy), Radius, new GradientStops(
                (Inner / Radius, Palette.Darken(colour, 0.85f)), (1f, Palette.Lighten(colour, 0.25f)))));
            s.Stroke(sector, 4f, Color.White);
        }
        s.Fill(Sdf.Sector(cx, cy, 0, Inner - 14, 0, MathF.PI), Color.White.WithAlpha(0.7f));
        s.Stroke(plate, 3f, Color.FromHex("#C9D3EA"));
        return new Sprite("Dial", s.ToImage("Dial"), new Vector2(0.5f, 16f / DialHeight), 100f);
    }

    /// <summary>A red pin: a round head with a white eye, tapering down to the tip.</summary>
    private static Sprite MakeNeedle()
    {
        const float w = NeedleWidth, h = NeedleHeight, mid = w / 2f, tip = h - NeedleTipLift;
        var s = new Surface(NeedleWidth, NeedleHeight);
        var pin = Sdf.SmoothUnion(9f, Sdf.Circle(mid, 44, 35), Sdf.Tapered(mid, 54, mid, tip - 10, 26, 5));
        s.Shadow(pin, Palette.Shadow, 6, 0, 4);
        s.Fill(pin.Grow(5f), Color.White);
        s.Fill(pin, LinearGradient.Horizontal(mid - 35, mid + 35, new GradientStops(Color.FromHex("#FF8A8E"), Palette.Red, Palette.Darken(Palette.Red, 0.78f))));
        s.Stroke(pin.Grow(5f), 2.5f, Palette.Darken(Palette.Red, 0.55f));
        s.Fill(Sdf.Circle(mid, 44, 15), Color.White);
        s.Fill(Sdf.Circle(mid, 44, 7), Palette.Darken(Palette.Red, 0.8f));
        s.Fill(Sdf.Ellipse(mid - 15, 27, 8, 12).Rotated(mid - 15, 27, -0.5f), Color.White.WithAlpha(0.45f));
        return new Sprite("Needle", s.ToImage("Needle"), new Vector2(0.5f, NeedleTipLift / h), 100f);
    }
}
