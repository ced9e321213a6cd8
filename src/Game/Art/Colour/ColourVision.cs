using SandSort.Engine;

namespace SandSort.Game.Art.Colour;

/// <summary>The colour-vision deficiencies the sand colours are checked against.</summary>
public enum Deficiency { Protanopia, Deuteranopia, Tritanopia }

/// <summary>
/// Simulation of dichromat vision with the matrices of Machado, Oliveira and Fernandes (2009) at
/// severity 1.0, applied to linear RGB.
/// </summary>
public static class ColourVision
{
    private static readonly double[][,] Matrices =
    [
        new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    ];

    /// <summary>The Lab colour a viewer with <paramref name="deficiency"/> sees for an sRGB colour.</summary>
    public static Lab Simulate(Color c, Deficiency deficiency)
    {
        var m = Matrices[(int)deficiency];
        double[] lin = [Lab.SrgbToLinear(c.r), Lab.SrgbToLinear(c.g), Lab.SrgbToLinear(c.b)];
        double Row(int i) => Math.Clamp(m[i, 0] * lin[0] + m[i, 1] * lin[1] + m[i, 2] * lin[2], 0, 1);
        return Lab.FromLinear(Row(0), Row(1), Row(2));
    }
}
