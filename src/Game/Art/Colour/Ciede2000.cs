/*
 * Measures how different two Lab colours look, returning 0 for equal colours. Difference first
 * rescales the a axis, then derives lightness, chroma and hue differences, weights each by the
 * pair's mean values and combines them. The helpers work in degrees and handle the wrap at 360.
 */
namespace SandSort.Game.Art.Colour;

/// <summary>The CIEDE2000 colour difference (Sharma, Wu and Dalal's formulation; kL = kC = kH = 1).</summary>
public static class Ciede2000
{
    public static double Difference(Lab x, Lab y)
    {
        var c1 = Math.Sqrt(x.A * x.A + x.B * x.B);
        var c2 = Math.Sqrt(y.A * y.A + y.B * y.B);
        var cMean7 = Math.Pow((c1 + c2) / 2, 7);
        // Falls from 0.5 for greys towards 0 for vivid colours, so only the a axis of dull colours
        // is stretched, by up to 1.5.
        var g = 0.5 * (1 - Math.Sqrt(cMean7 / (cMean7 + Math.Pow(25, 7))));
        var a1 = (1 + g) * x.A;
        var a2 = (1 + g) * y.A;
        var c1p = Math.Sqrt(a1 * a1 + x.B * x.B);
        var c2p = Math.Sqrt(a2 * a2 + y.B * y.B);
        var h1 = Hue(x.B, a1);
        var h2 = Hue(y.B, a2);
        var dL = y.L - x.L;
        var dC = c2p - c1p;
        var dh = c1p * c2p == 0 ? 0 : WrapDifference(h2 - h1);
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dh / 2));
        var lMean = (x.L + y.L) / 2;
        var cMeanP = (c1p + c2p) / 2;
        // A grey has hue 0, so the sum is simply the other colour's hue.
        var hMean = c1p * c2p == 0 ? h1 + h2 : MeanHue(h1, h2);
        var t = 1 - 0.17 * Math.Cos(Rad(hMean - 30)) + 0.24 * Math.Cos(Rad(2 * hMean)) + 0.32 * Math.Cos(Rad(3 * hMean + 6)) - 0.20 * Math.Cos(Rad(4 * hMean - 63));
        var dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        var cMeanP7 = Math.Pow(cMeanP, 7);
        var rC = 2 * Math.Sqrt(cMeanP7 / (cMeanP7 + Math.Pow(25, 7)));
        var sL = 1 + 0.015 * (lMean - 50) * (lMean - 50) / Math.Sqrt(20 + (lMean - 50) * (lMean - 50));
        var sC = 1 + 0.045 * cMeanP;
        var sH = 1 + 0.015 * cMeanP * t;
        var rT = -Math.Sin(Rad(2 * dTheta)) * rC;
        return Math.Sqrt(Math.Pow(dL / sL, 2) + Math.Pow(dC / sC, 2) + Math.Pow(dH / sH, 2) + rT * (dC / sC) * (dH / sH));
    }

    private static double Rad(double degrees) => degrees * Math.PI / 180;

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0) return 0;
        var h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }

    /// <summary>
    /// Takes the short way round: hues 350 and 20 differ by -330, which becomes 30.
    /// </summary>
    private static double WrapDifference(double d) => d > 180 ? d - 360 : d < -180 ? d + 360 : d;

    /// <summary>
    /// Averages across the wrap: 350 and 20 give (370 - 360) / 2 = 5, not 185.
    /// </summary>
    private static double MeanHue(double h1, double h2)
    {
        if (Math.Abs(h1 - h2) <= 180) return (h1 + h2) / 2;
        return h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
    }
}
