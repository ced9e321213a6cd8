using SandSort.Engine;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Modes.Flow;

/// <summary>A page over a board: a full-screen dimmed layer that keeps taps off the board, holding its content.</summary>
internal static class OverlayPanel
{
    public static readonly Color Dim = Palette.Darken(Palette.Purple, 0.22f).WithAlpha(0.62f);

    /// <summary>An inactive full-screen page named <paramref name="name"/> with its dim layer; the content goes in "Content".</summary>
    public static (GameObject page, RectTransform content) Create(Transform canvas, string name)
    {
        var page = UiBuild.Stretched(canvas, name);
        var dim = UiBuild.Stretched(page.transform, "Dim").AddComponent<Image>();
        dim.color = Dim;
        var content = UiBuild.Stretched(page.transform, "Content").rectTransform!;
        page.SetActive(false);
        return (page, content);
    }
}
