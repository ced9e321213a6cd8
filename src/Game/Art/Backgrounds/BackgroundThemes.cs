/*
 * Holds the fixed settings that BackgroundSprites turns into one sprite recipe per theme and
 * BackgroundPainter draws. A theme's name becomes its sprite's name, so renaming one changes what
 * callers must ask for.
 */
using SandSort.Engine;

namespace SandSort.Game.Art.Backgrounds;

/// <summary>The eight shop backgrounds "BG0" … "BG7" and the plain fallback "BK".</summary>
public static class BackgroundThemes
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The alpha sets the strength of a layer: W(0.22f) as pattern colour lets a full dot cover 22
    /// percent.
    /// </summary>
    private static Color W(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>
    /// Bokeh colours are used in turn, so BG0's 26 circles are 13 of each colour. Each theme has
    /// its own seed, which drives both circle placement and noise.
    /// </summary>
    public static IReadOnlyList<BackgroundTheme> All { get; } =
    [
        new("BG0", C("#8FD3FF"), C("#CBEBFF"), C("#F3F0FF"), W(0.55f), [W(0.5f), C("#FFF3C4").WithAlpha(0.5f)], 26, BackgroundPattern.Clouds, W(0.55f), 10),
        new("BG1", C("#FFB38A"), C("#FFD6A5"), C("#FFF1C9"), C("#FFF7E0").WithAlpha(0.6f), [W(0.45f), C("#FFE08A").WithAlpha(0.5f)], 24, BackgroundPattern.Dots, W(0.22f), 11),
        new("BG2", C("#7FE0C8"), C("#B8F0DC"), C("#E6FFF4"), W(0.5f), [W(0.45f), C("#C8FFF0").WithAlpha(0.5f)], 22, BackgroundPattern.Stripes, W(0.14f), 12),
        new("BG3", C("#C7A6FF"), C("#E6C6FF"), C("#FFD9EE"), W(0.5f), [W(0.45f), C("#FFC4E6").WithAlpha(0.5f)], 24, BackgroundPattern.Sparkles, W(0.7f), 13),
        new("BG4", C("#1B1F4D"), C("#3A2A75"), C("#6A3C8F"), C("#8C7BFF").WithAlpha(0.35f), [C("#FF7AD9").WithAlpha(0.35f), C("#7AD7FF").WithAlpha(0.35f), C("#B79CFF").WithAlpha(0.3f)], 28, BackgroundPattern.Stars, W(0.85f), 14),
        new("BG5", C("#FF9A6B"), C("#FF7EA8"), C("#8E6BE8"), C("#FFE2A8").WithAlpha(0.6f), [C("#FFD38A").WithAlpha(0.45f), W(0.3f)], 22, BackgroundPattern.Rays, C("#FFE9C4").WithAlpha(0.16f), 15),
        new("BG6", C("#5FD3F3"), C("#3AA8E6"), C("#2766C9"), W(0.4f), [W(0.35f), C("#A8F0FF").WithAlpha(0.4f)], 30, BackgroundPattern.Waves, W(0.18f), 16),
        new("BG7", C("#FFB7D5"), C("#FFD9E8"), C("#BFE6FF"), W(0.5f), [W(0.5f), C("#FFE0F0").WithAlpha(0.5f), C("#D6F0FF").WithAlpha(0.5f)], 24, BackgroundPattern.Diamonds, W(0.2f), 17),
    ];

    /// <summary>
    /// With no bokeh colours and no pattern, only the gradient and a weak glow are drawn.
    /// </summary>
    public static BackgroundTheme Fallback { get; } =
        new("BK", C("#DCE8F7"), C("#EAF1FA"), C("#F6F8FC"), W(0.3f), [], 0, BackgroundPattern.None, W(0f), 18);
}
