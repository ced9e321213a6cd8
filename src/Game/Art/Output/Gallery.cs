using SandSort.Engine;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Output;

/// <summary>
/// A review sheet: pictures laid out left to right in rows on a grey checker board, each with its name
/// written under it. Large pictures are shrunk to fit a cell.
/// </summary>
public sealed class Gallery
{
    private const int Gap = 14;
    private readonly Surface _sheet;
    private readonly int _labelScale;
    private int _x = Gap;
    private int _y = Gap;
    private int _rowHeight;

    /// <param name="labelScale">Size of the name labels in font pixels per sheet pixel (2 for a sheet viewed at its own size on a phone).</param>
    public Gallery(int width, int height, int labelScale = 1)
    {
        _sheet = new Surface(width, height);
        _labelScale = Math.Max(1, labelScale);
        PaintChecker();
    }

    private int LabelHeight => 9 * _labelScale + 3;

    private readonly List<int> _rowTops = [0];

    /// <summary>Where each row (or heading) starts, from the top: a page may break there without cutting a picture.</summary>
    public IReadOnlyList<int> RowTops => _rowTops;

    /// <summary>How far down the sheet the pictures reach.</summary>
    public int UsedHeight => Math.Min(_sheet.Height, _y + _rowHeight + Gap);

    /// <summary>Starts a new row, with an optional heading.</summary>
    public void NewRow(string? heading = null)
    {
        if (_x > Gap) { _y += _rowHeight + Gap; _x = Gap; _rowHeight = 0; }
        if (_rowTops[^1] != _y - Gap / 2) _rowTops.Add(Math.Max(0, _y - Gap / 2));
        if (heading is null) return;
        BitmapFont.Draw(_sheet, heading, Gap, _y, new Color(0.15f, 0.17f, 0.25f), 2);
        _y += 7 * 2 + 8;
    }

    public void Add(string label, PixelImage image, int maxSide)
    {
        var scale = MathF.Min(1f, maxSide / (float)Math.Max(image.Width, image.Height));
        var w = Math.Max(1, (int)(image.Width * scale));
        var h = Math.Max(1, (int)(image.Height * scale));
        Add(label, scale < 1f ? ImageScaler.Shrink(image, w, h) : FromImage(image));
    }

    public void Add(string label, Surface picture)
    {
        var cellWidth = Math.Min(_sheet.Width - 2 * Gap, Math.Max(picture.Width, BitmapFont.Measure(label, _labelScale)));
        if (_x + cellWidth > _sheet.Width - Gap && _x > Gap) NewRow();
        _sheet.DrawSurface(picture, _x + (cellWidth - picture.Width) / 2, _y);
        BitmapFont.Draw(_sheet, Fit(label, cellWidth), _x, _y + picture.Height + 3, new Color(0.1f, 0.1f, 0.14f), _labelScale);
        _x += cellWidth + Gap;
        _rowHeight = Math.Max(_rowHeight, picture.Height + LabelHeight);
    }

    public PixelImage ToImage(string name) => _sheet.ToImage(name);

    /// <summary>The label, shortened from the front with ".." when it is wider than the cell.</summary>
    private string Fit(string label, int width)
    {
        if (BitmapFont.Measure(label, _labelScale) <= width) return label;
        var text = label;
        while (text.Length > 3 && BitmapFont.Measure(".." + text, _labelScale) > width) text = text[1..];
        return ".." + text;
    }

    private static Surface FromImage(PixelImage image)
    {
        var s = new Surface(image.Width, image.Height);
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            s[x, y] = Rgba.From(image.GetPixel(x, y));
        return s;
    }

    private void PaintChecker()
    {
        var light = Rgba.From(new Color(0.80f, 0.81f, 0.83f));
        var dark = Rgba.From(new Color(0.72f, 0.73f, 0.75f));
        for (var y = 0; y < _sheet.Height; y++)
        for (var x = 0; x < _sheet.Width; x++)
            _sheet[x, y] = ((x >> 4) + (y >> 4)) % 2 == 0 ? light : dark;
    }
}
