/*
 * Renders short labels from a table of character cells, in two ways. Draw stamps hard-edged square
 * blocks straight onto a surface's pixels, while ToShape builds one smooth shape that a caller can
 * fill through Painter. Both look glyphs up alike and advance six cells per character, five of
 * glyph and one blank, which is also what Measure counts. Text stays on a single line, and the
 * only shared state is the glyph table, which is only read.
 */
using SandSort.Engine;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Drawing;

/// <summary>
/// A 5×7 pixel font (upper-case letters, digits and a little punctuation) for labels on review sheets.
/// Lower-case letters are drawn as upper-case; unknown characters as a box.
/// </summary>
public static class BitmapFont
{
    /// <summary>
    /// Both drawing loops index the glyph rows by these sizes, so they must change together with
    /// the table.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Each glyph is seven strings of five characters, top row first; '#' is inked and anything
    /// else is blank. A shorter row or a missing one would throw when drawn. Keys must be
    /// upper-case, since lookups convert the character first, and a lower-case key would never be
    /// found.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [" ### ", "#   #", "#   #", "#####", "#   #", "#   #", "#   #"],
        ['B'] = ["#### ", "#   #", "#   #", "#### ", "#   #", "#   #", "#### "],
        ['C'] = [" ### ", "#   #", "#    ", "#    ", "#    ", "#   #", " ### "],
        ['D'] = ["#### ", "#   #", "#   #", "#   #", "#   #", "#   #", "#### "],
        ['E'] = ["#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#####"],
        ['F'] = ["#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#    "],
        ['G'] = [" ### ", "#   #", "#    ", "# ###", "#   #", "#   #", " ####"],
        ['H'] = ["#   #", "#   #", "#   #", "#####", "#   #", "#   #", "#   #"],
        ['I'] = [" ### ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### "],
        ['J'] = ["  ###", "   # ", "   # ", "   # ", "   # ", "#  # ", " ##  "],
        ['K'] = ["#   #", "#  # ", "# #  ", "##   ", "# #  ", "#  # ", "#   #"],
        ['L'] = ["#    ", "#    ", "#    ", "#    ", "#    ", "#    ", "#####"],
        ['M'] = ["#   #", "## ##", "# # #", "# # #", "#   #", "#   #", "#   #"],
        ['N'] = ["#   #", "#   #", "##  #", "# # #", "#  ##", "#   #", "#   #"],
        ['O'] = [" ### ", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['P'] = ["#### ", "#   #", "#   #", "#### ", "#    ", "#    ", "#    "],
        ['Q'] = [" ### ", "#   #", "#   #", "#   #", "# # #", "#  # ", " ## #"],
        ['R'] = ["#### ", "#   #", "#   #", "#### ", "# #  ", "#  # ", "#   #"],
        ['S'] = [" ####", "#    ", "#    ", " ### ", "    #", "    #", "#### "],
        ['T'] = ["#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  "],
        ['U'] = ["#   #", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['V'] = ["#   #", "#   #", "#   #", "#   #", "#   #", " # # ", "  #  "],
        ['W'] = ["#   #", "#   #", "#   #", "# # #", "# # #", "# # #", " # # "],
        ['X'] = ["#   #", "#   #", " # # ", "  #  ", " # # ", "#   #", "#   #"],
        ['Y'] = ["#   #", "#   #", " # # ", "  #  ", "  #  ", "  #  ", "  #  "],
        ['Z'] = ["#####", "    #", "   # ", "  #  ", " #   ", "#    ", "#####"],
        ['0'] = [" ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### "],
        ['1'] = ["  #  ", " ##  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### "],
        ['2'] = [" ### ", "#   #", "    #", "   # ", "  #  ", " #   ", "#####"],
        ['3'] = ["#### ", "    #", "    #", " ### ", "    #", "    #", "#### "],
        ['4'] = ["   # ", "  ## ", " # # ", "#  # ", "#####", "   # ", "   # "],
        ['5'] = ["#####", "#    ", "#### ", "    #", "    #", "#   #", " ### "],
        ['6'] = [" ### ", "#    ", "#    ", "#### ", "#   #", "#   #", " ### "],
        ['7'] = ["#####", "    #", "   # ", "  #  ", " #   ", " #   ", " #   "],
        ['8'] = [" ### ", "#   #", "#   #", " ### ", "#   #", "#   #", " ### "],
        ['9'] = [" ### ", "#   #", "#   #", " ####", "    #", "    #", " ### "],
        ['/'] = ["    #", "    #", "   # ", "  #  ", " #   ", "#    ", "#    "],
        ['-'] = ["     ", "     ", "     ", "#####", "     ", "     ", "     "],
        ['_'] = ["     ", "     ", "     ", "     ", "     ", "     ", "#####"],
        ['.'] = ["     ", "     ", "     ", "     ", "     ", " ##  ", " ##  "],
        [':'] = ["     ", " ##  ", " ##  ", "     ", " ##  ", " ##  ", "     "],
        ['+'] = ["     ", "  #  ", "  #  ", "#####", "  #  ", "  #  ", "     "],
        ['%'] = ["##   ", "##  #", "   # ", "  #  ", " #   ", "#  ##", "   ##"],
        ['('] = ["   # ", "  #  ", " #   ", " #   ", " #   ", "  #  ", "   # "],
        [')'] = [" #   ", "  #  ", "   # ", "   # ", "   # ", "  #  ", " #   "],
        ['!'] = ["  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "     ", "  #  "],
        ['?'] = [" ### ", "#   #", "    #", "   # ", "  #  ", "     ", "  #  "],
        [' '] = ["     ", "     ", "     ", "     ", "     ", "     ", "     "],
    };

    /// <summary>
    /// Has the same size as a real glyph, so spacing holds. A line break or an accented letter such
    /// as 'é' also ends up here.
    /// </summary>
    private static readonly string[] Unknown = ["#####", "#   #", "#   #", "#   #", "#   #", "#   #", "#####"];

    /// <summary>Width in pixels of <paramref name="text"/> at the given scale (one blank column between glyphs).</summary>
    public static int Measure(string text, int scale = 1) => text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1) - 1) * scale;

    /// <summary>Writes <paramref name="text"/> with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public static void Draw(Surface surface, string text, int left, int top, Color colour, int scale = 1)
    {
        // Converted once for the whole text, because Surface.Blend is given premultiplied colour.
        var paint = Rgba.From(colour);
        var x = left;
        foreach (var ch in text)
        {
            // The invariant conversion keeps the result independent of the machine's language;
            // under Turkish rules 'i' would become a dotted capital that the table lacks.
            var glyph = Glyphs.TryGetValue(char.ToUpperInvariant(ch), out var g) ? g : Unknown;
            DrawGlyph(surface, glyph, x, top, paint, scale);
            // Matches Measure: at scale 2 the second glyph starts 12 pixels along and ends at 22,
            // which is (2 * 6 - 1) * 2.
            x += (GlyphWidth + 1) * scale;
        }
    }

    /// <summary>The text as a shape of softly rounded cells, for large smooth labels.</summary>
    public static IShape ToShape(string text, float left, float top, float scale)
    {
        // Collects the inked cells of all characters so that they are joined as one shape; spaces
        // add none but still advance.
        var cells = new List<IShape>();
        var x = left;
        foreach (var ch in text)
        {
            var glyph = Glyphs.TryGetValue(char.ToUpperInvariant(ch), out var g) ? g : Unknown;
            // Adding 0.5 places each rectangle by its cell's centre: with x = 0 and scale 10,
            // column 2 is centred at 25.
            for (var row = 0; row < GlyphHeight; row++)
            for (var col = 0; col < GlyphWidth; col++)
                if (glyph[row][col] == '#')
                    cells.Add(Sdf.RoundRect(x + (col + 0.5f) * scale, top + (row + 0.5f) * scale, scale, scale, scale * 0.2f));
            x += (GlyphWidth + 1) * scale;
        }
        // Both amounts are fractions of the scale, so letters keep the same proportions at any
        // size. The final growth pushes the outline slightly past the width that Measure reports.
        return new UnionShape(cells, scale * 0.35f).Grow(scale * 0.1f);
    }

    /// <summary>
    /// Coordinates are surface pixels, not the drawing units Painter uses, so Surface.Scale does
    /// not enlarge the label.
    /// </summary>
    private static void DrawGlyph(Surface surface, string[] glyph, int left, int top, Rgba paint, int scale)
    {
        for (var row = 0; row < GlyphHeight; row++)
        for (var col = 0; col < GlyphWidth; col++)
        {
            if (glyph[row][col] != '#') continue;
            // Each inked cell becomes a block of scale by scale pixels. Blocks do not overlap, so
            // a translucent colour is blended just once per pixel. A scale of zero or less draws
            // nothing.
            for (var sy = 0; sy < scale; sy++)
            for (var sx = 0; sx < scale; sx++)
            {
                var px = left + col * scale + sx;
                var py = top + row * scale + sy;
                // Tested per pixel, so a label hanging over an edge is cut off there and the rest
                // still appears.
                if (px >= 0 && py >= 0 && px < surface.Width && py < surface.Height) surface.Blend(px, py, paint, 1f);
            }
        }
    }
}
