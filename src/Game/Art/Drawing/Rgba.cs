using SandSort.Engine;

namespace SandSort.Game.Art.Drawing;

/// <summary>A premultiplied RGBA colour with float channels, the working colour of a <see cref="Surface"/>.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba Transparent = default;

    public static Rgba From(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);

    public Rgba Scale(float k) => new(R * k, G * k, B * k, A * k);

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>This colour composited over <paramref name="below"/>.</summary>
    public Rgba Over(Rgba below)
    {
        var k = 1f - A;
        return new Rgba(R + below.R * k, G + below.G * k, B + below.B * k, A + below.A * k);
    }

    public Color ToStraight() => A <= 1e-6f ? Color.Clear : new Color(R / A, G / A, B / A, A);
}
