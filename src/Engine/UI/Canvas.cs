using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Root of an interface drawn over the world. The canvas is laid out for a reference width
/// (1125 units) and a height that follows the screen's aspect, and is scaled to the screen's width.
/// Canvases with a higher <see cref="sortingOrder"/> draw, and take taps, in front.
/// Canvas space has its origin at the screen centre, y up.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1125f;
    private static readonly List<Canvas> All = new();

    public int sortingOrder { get; set; }

    /// <summary>Reference units to screen pixels.</summary>
    public static float ScaleFactor => Screen.width / ReferenceWidth;

    /// <summary>Canvas height in reference units for the current screen.</summary>
    public static float ReferenceHeight => Screen.height / ScaleFactor;

    /// <summary>Every enabled canvas, front-most first.</summary>
    public static IReadOnlyList<Canvas> Active
    {
        get
        {
            All.Sort(static (a, b) => b.sortingOrder.CompareTo(a.sortingOrder));
            return All;
        }
    }

    protected internal override void Awake() => Fit();

    protected internal override void OnEnable()
    {
        All.Add(this);
        Screen.Resized += Fit;
    }

    protected internal override void OnDisable()
    {
        All.Remove(this);
        Screen.Resized -= Fit;
    }

    /// <summary>Sizes the root rectangle to the screen in reference units.</summary>
    public void Fit()
    {
        if (transform is not RectTransform rt || rt.parent is not null) return;
        rt.Anchor(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
        rt.localPosition = Vector3.Zero;
    }

    public static Vector2 CanvasToScreen(Vector2 canvasPoint) =>
        new(Screen.width * 0.5f + canvasPoint.X * ScaleFactor, Screen.height * 0.5f - canvasPoint.Y * ScaleFactor);

    public static Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - Screen.width * 0.5f) / ScaleFactor, (Screen.height * 0.5f - screen.Y) / ScaleFactor);

    internal static void ResetAll() => All.Clear();
}
