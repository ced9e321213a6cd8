using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// What the interface's opaque covers (<see cref="OpaqueCover"/>) leave open of the view: covers that reach
/// across the whole view from one of its edges (panels sliding in from the sides, a curtain from the top)
/// cut the view down to one rectangle, and what lies below their canvas (the world, lower canvases) need only
/// be drawn there; when they meet, nothing below them fills a pixel. A cover that is faded, turned, or
/// floats inside the view is left out of it, so it never hides anything it does not hide.
/// </summary>
internal sealed class CoverCulling
{
    /// <summary>Window pixels given up along each cover's opaque edge, for filtering that reaches past it.</summary>
    public const int Margin = 1;

    /// <summary>Whether covers hide part of the view in this frame; then <see cref="Open"/> and <see cref="CanvasOrder"/> say how.</summary>
    public bool Active { get; private set; }

    /// <summary>The part of the view left open (empty when the covers meet).</summary>
    public PixelRect Open { get; private set; }

    /// <summary>The sorting order of the covers' canvas: what is drawn before it lies under them.</summary>
    public int CanvasOrder { get; private set; }

    /// <summary>Finds what the enabled covers leave open of <paramref name="view"/> now.</summary>
    public void Find(Letterbox view)
    {
        Active = false;
        var covers = OpaqueCover.Active;
        if (covers.Count == 0) return;
        var canvasToWindow = ViewMatrices.CanvasToWindow(view);
        int? order = null;
        for (var i = 0; i < covers.Count; i++)
            if (Shown(covers[i]) is { } canvas && (order is null || canvas.sortingOrder > order)) order = canvas.sortingOrder;
        if (order is not { } top) return;
        var (x0, y0, x1, y1) = (view.X, view.Y, view.X + view.Width, view.Y + view.Height);
        for (var i = 0; i < covers.Count; i++)
        {
            if (Shown(covers[i]) is not { } canvas || canvas.sortingOrder != top || OpaqueBox(covers[i], canvasToWindow) is not { } b) continue;
            Cut(b, view, ref x0, ref y0, ref x1, ref y1);
        }
        var open = new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        if (open == new PixelRect(view.X, view.Y, view.Width, view.Height)) return;
        Active = true;
        Open = open;
        CanvasOrder = top;
    }

    /// <summary>The cover's canvas when its image is drawn fully opaque; null otherwise.</summary>
    private static Canvas? Shown(OpaqueCover cover)
    {
        if (!cover.isActiveAndEnabled || cover.GetComponent<Image>() is not { enabled: true } image) return null;
        if (image.sprite is null || image.type != ImageType.Simple || image.preserveAspect) return null;
        if (image.color.a < 1f || image.GroupAlpha < 1f) return null;
        return image.canvas;
    }

    /// <summary>The window pixels the cover's opaque part fills surely, or null when it is turned or mirrored.</summary>
    private static PixelBounds? OpaqueBox(OpaqueCover cover, in Matrix3x2 canvasToWindow)
    {
        var rectTransform = (RectTransform)cover.transform;
        var (x, y, w, h) = rectTransform.rect;
        var soft = cover.softEdges;
        var local = new Box(x + soft.X * w, y + soft.Y * h, x + w - soft.Z * w, y + h - soft.W * h);
        if (local.IsEmpty) return null;
        var toWindow = cover.transform.LocalToWorld * canvasToWindow;
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMax), toWindow); // top left on screen
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), toWindow); // bottom right on screen
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), toWindow);
        var axisAligned = MathF.Abs(c.X - b.X) < 0.01f && MathF.Abs(c.Y - a.Y) < 0.01f;
        if (!axisAligned || b.X <= a.X || b.Y <= a.Y) return null;
        return new PixelBounds(MathF.Ceiling(a.X), MathF.Ceiling(a.Y), MathF.Floor(b.X), MathF.Floor(b.Y));
    }

    /// <summary>Cuts the open rectangle by a cover that reaches across the view from one of its edges, keeping <see cref="Margin"/> open along the cut.</summary>
    private static void Cut(PixelBounds b, Letterbox view, ref int x0, ref int y0, ref int x1, ref int y1)
    {
        var (left, top, right, bottom) = ((int)b.XMin, (int)b.YMin, (int)b.XMax, (int)b.YMax);
        var fullHeight = top <= view.Y && bottom >= view.Y + view.Height;
        var fullWidth = left <= view.X && right >= view.X + view.Width;
        if (fullHeight && left <= view.X) x0 = Math.Max(x0, right - Margin);
        else if (fullHeight && right >= view.X + view.Width) x1 = Math.Min(x1, left + Margin);
        else if (fullWidth && top <= view.Y) y0 = Math.Max(y0, bottom - Margin);
        else if (fullWidth && bottom >= view.Y + view.Height) y1 = Math.Min(y1, top + Margin);
    }
}
