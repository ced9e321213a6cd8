namespace SandSort.Game.Art.Drawing;

/// <summary>Scalar easing helpers used by shading and coverage.</summary>
public static class Smooth
{
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Step(float edge0, float edge1, float x)
    {
        var t = Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    /// <summary>Area coverage of a pixel by a shape whose signed distance at the pixel centre is <paramref name="distance"/>.</summary>
    public static float Coverage(float distance, float edge = 1f) => Clamp01(0.5f - distance / edge);

    /// <summary>Polynomial smooth minimum: a union of two distances with a rounded seam of size <paramref name="k"/>.</summary>
    public static float Min(float a, float b, float k)
    {
        var h = Clamp01(0.5f + 0.5f * (b - a) / k);
        return b + (a - b) * h - k * h * (1f - h);
    }
}
