namespace SandSort.Engine.Desktop;

/// <summary>
/// What the program tells the window about its first screen's text before the window opens, so the fonts'
/// workers make those glyph sheets ahead instead of the first frames making them.
/// </summary>
public static class FontsMadeAhead
{
    /// <summary>
    /// The first screen shows large bold titles (the start screens do; a level opened directly does not): the
    /// bold face's largest sheet is made ahead too, else only when first drawn (a sheet made and never drawn
    /// would stay in memory).
    /// </summary>
    public static bool LargeBoldTitles { get; set; }
}
