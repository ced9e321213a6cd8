using SandSort.Engine;

namespace SandSort.Game.Art.Backgrounds;

/// <summary>
/// The recipe of one background: a vertical gradient (top, middle, bottom), a glow near the top, floating
/// bokeh circles in a few colours, and a faint repeating pattern drawn in <see cref="PatternColour"/>.
/// </summary>
public sealed record BackgroundTheme(
    string Name,
    Color Top,
    Color Middle,
    Color Bottom,
    Color Glow,
    IReadOnlyList<Color> Bokeh,
    int BokehCount,
    BackgroundPattern Pattern,
    Color PatternColour,
    int Seed);
