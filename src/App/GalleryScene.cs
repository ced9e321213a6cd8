using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Output;

namespace SandSort.App;

/// <summary>
/// Every generated sprite on a sheet as wide as the screen, shown at its own size with readable labels,
/// page by page: a tap (or click) turns to the next page, after the last back to the first.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    private const int LabelScale = 2;
    private const int SheetHeight = 14000;

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = new Color(0.2f, 0.2f, 0.24f);
        int width = Math.Max(360, Screen.width);
        int pageHeight = Math.Max(200, Screen.height);
        var gallery = ArtGallery.Compose(width, SheetHeight, LabelScale);
        var sheet = gallery.ToImage("Gallery");
        var pages = new GameObject("Gallery").AddComponent<GalleryPages>();
        float ppu = pageHeight / 10f;
        var breaks = PageBreaks(gallery.RowTops, gallery.UsedHeight, pageHeight);
        for (int i = 0; i + 1 < breaks.Count; i++)
            pages.Add(new Sprite($"Gallery/Page{i}", Slice(sheet, breaks[i], breaks[i + 1] - breaks[i], pageHeight), new Vector2(0.5f, 0.5f), ppu));
        pages.ShowFirst(new Vector2(width / ppu, 10f));
    }

    /// <summary>Page starts at row tops, each page as full as fits; the last entry is the end of the sheet.</summary>
    private static List<int> PageBreaks(IReadOnlyList<int> rowTops, int end, int pageHeight)
    {
        var breaks = new List<int> { 0 };
        while (breaks[^1] < end)
        {
            int start = breaks[^1];
            int next = rowTops.Where(t => t > start && t <= start + pageHeight).DefaultIfEmpty(start + pageHeight).Max();
            breaks.Add(start + pageHeight >= end ? end : next);
        }
        return breaks;
    }

    /// <summary>Rows <paramref name="top"/> to top + <paramref name="rows"/> of the sheet on a page of <paramref name="height"/> rows.</summary>
    private static PixelImage Slice(PixelImage sheet, int top, int rows, int height)
    {
        var page = new PixelImage($"Gallery/{top}", sheet.Width, height);
        var blank = new Color(0.2f, 0.2f, 0.24f);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < sheet.Width; x++)
                page.SetPixel(x, y, y < rows && top + y < sheet.Height ? sheet.GetPixel(x, top + y) : blank);
        page.MarkChanged();
        return page;
    }
}

/// <summary>The gallery's pages: one shown at a time; a tap anywhere turns to the next.</summary>
public sealed class GalleryPages : Component, IPointerClickHandler
{
    private readonly List<Sprite> _pages = new();
    private SpriteRenderer? _renderer;
    private int _index;

    public int Count => _pages.Count;
    public int Index => _index;

    public void Add(Sprite page) => _pages.Add(page);

    public void ShowFirst(Vector2 viewSize)
    {
        _renderer = gameObject.AddComponent<SpriteRenderer>();
        gameObject.AddComponent<BoxCollider2D>().size = viewSize;
        Show(0);
    }

    public void OnPointerClick(PointerEventData e) => Show((_index + 1) % Math.Max(1, _pages.Count));

    private void Show(int index)
    {
        _index = index;
        if (_renderer is not null && _pages.Count > 0) _renderer.sprite = _pages[index];
    }
}
