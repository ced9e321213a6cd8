/*
 * Defines fixed colours plus two helpers that derive darker and lighter shades from them without
 * changing opacity.
 */
using SandSort.Engine;

namespace SandSort.Game.Art.Ui;

/// <summary>The interface colours shared by buttons, panels, icons and effects.</summary>
public static class Palette
{
    public static readonly Color Green = Color.FromHex("#4CD964");
    public static readonly Color Blue = Color.FromHex("#3FA7FF");
    public static readonly Color Orange = Color.FromHex("#FFA62B");
    public static readonly Color Red = Color.FromHex("#FF5A5F");
    public static readonly Color Grey = Color.FromHex("#B7BDCB");
    public static readonly Color Pink = Color.FromHex("#FF7EB6");
    public static readonly Color Purple = Color.FromHex("#9B6BFF");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#D98A1A");
    public static readonly Color Ink = Color.FromHex("#2E3A59");
    public static readonly Color Shadow = new(0.12f, 0.14f, 0.28f, 0.28f);

    /// <summary>
    /// The factor is the share of brightness kept, so 0.72 is darker than 0.9, and 1 changes
    /// nothing.
    /// </summary>
    public static Color Darken(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>
    /// Here a larger factor means a stronger effect: a 0.5 channel at 0.28 becomes 0.64. Lerp
    /// blends alpha towards white's too, so the original alpha is put back.
    /// </summary>
    public static Color Lighten(Color c, float k) => Color.Lerp(c, Color.White, k) with { a = c.a };
}
