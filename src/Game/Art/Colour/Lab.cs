/*
 * Converts sRGB to Lab by way of linear RGB and XYZ; ColourVision.Simulate enters at FromLinear
 * with channels it has already made linear.
 */
using SandSort.Engine;

namespace SandSort.Game.Art.Colour;

/// <summary>A colour in CIE L*a*b* (D65 white), converted from sRGB.</summary>
public readonly record struct Lab(double L, double A, double B)
{
    public static Lab FromSrgb(Color c) => FromLinear(SrgbToLinear(c.r), SrgbToLinear(c.g), SrgbToLinear(c.b));

    public static Lab FromLinear(double r, double g, double b)
    {
        // Dividing by the white point makes RGB (1, 1, 1) give x, y and z of about 1, hence L 100
        // with A and B near 0.
        var x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        // The straight branch yields 16/116 at zero, so black gets L = 0.
        double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        var fx = F(x);
        var fy = F(y);
        var fz = F(z);
        return new Lab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static double SrgbToLinear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>CIE76: the straight distance in Lab.</summary>
    public double DeltaE76(Lab o) => Math.Sqrt((L - o.L) * (L - o.L) + (A - o.A) * (A - o.A) + (B - o.B) * (B - o.B));
}
