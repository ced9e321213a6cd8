using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Sand;

/// <summary>
/// Sixteen coarse shapes (dots, stripes, checks, rings...) printed faintly into the grain of each colour's
/// sand, so colours that look alike to some viewers still differ in texture. A pattern returns how much
/// of a pixel it darkens, 0..1, for a cell size of <see cref="Cell"/> pixels.
/// </summary>
public static class SandPatterns
{
    public const float Cell = 32f;

    private static readonly Func<float, float, float>[] Patterns =
    [
        (_, _) => 0f,
        (u, v) => Dot(u, v, 0.18f),
        (u, v) => Band(v, 0.22f),
        (u, v) => Band(Frac(u + v), 0.2f),
        (u, v) => Dot(u * 2f, v * 2f, 0.2f),
        (u, v) => Band(Frac(u - v), 0.2f),
        (u, v) => Ring(u, v, 0.3f, 0.07f),
        (u, v) => Band(u, 0.2f),
        (u, v) => Frac(MathF.Floor(u * 2) * 0.5f + MathF.Floor(v * 2) * 0.5f) > 0.25f ? 0.45f : 0f,
        (u, v) => MathF.Max(Band(u, 0.14f), Band(v, 0.14f)),
        (u, v) => Band(Frac(v + 0.15f * MathF.Sin(u * MathF.Tau)), 0.2f),
        (u, v) => Cross(u, v),
        (u, v) => Diamond(u, v),
        (u, v) => MathF.Max(Band(Frac(u + v), 0.14f), Band(Frac(u - v), 0.14f)),
        (u, v) => Band(Frac(v + MathF.Abs(Frac(u) - 0.5f)), 0.2f),
        (u, v) => Dot(u, v, 0.32f) * 0.7f,
    ];

    public static int Count => Patterns.Length;

    public static float At(int pattern, float x, float y) => Patterns[pattern % Patterns.Length](x / Cell, y / Cell);

    private static float Frac(float v) => v - MathF.Floor(v);

    private static float Distance(float u, float v)
    {
        var du = Frac(u) - 0.5f;
        var dv = Frac(v) - 0.5f;
        return MathF.Sqrt(du * du + dv * dv);
    }

    private static float Dot(float u, float v, float r) => Soft(r - Distance(u, v));

    private static float Ring(float u, float v, float r, float w) => Soft(w - MathF.Abs(Distance(u, v) - r));

    private static float Band(float t, float halfWidth) => Soft(halfWidth - MathF.Abs(Frac(t) - 0.5f));

    private static float Cross(float u, float v)
    {
        var du = MathF.Abs(Frac(u) - 0.5f);
        var dv = MathF.Abs(Frac(v) - 0.5f);
        return Soft(MathF.Min(MathF.Max(du - 0.06f, dv - 0.25f), MathF.Max(dv - 0.06f, du - 0.25f)) * -1f);
    }

    private static float Diamond(float u, float v) => Soft(0.22f - (MathF.Abs(Frac(u) - 0.5f) + MathF.Abs(Frac(v) - 0.5f)));

    /// <summary>Turns a signed distance in cell units into a soft coverage.</summary>
    private static float Soft(float inside) => Smooth.Clamp01(inside * Cell * 0.7f + 0.5f);
}
