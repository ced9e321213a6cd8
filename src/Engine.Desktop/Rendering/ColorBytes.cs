using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>Engine colours (floats, straight alpha) as the 8-bit colours the GPU batch takes.</summary>
internal static class ColorBytes
{
    public static RlColor From(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static RlColor From(Color c, float alphaFactor) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * alphaFactor));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
