using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop;
using SandSort.TestKit;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// What opaque covers leave open of the view for the layers below their canvas: only covers shown whole and
/// reaching across the view from one of its edges hide anything, and never more than their opaque part.
/// </summary>
public sealed class CoverCullingTests : IsolatedTest
{
    private const int Width = 480;
    private const int Height = 1040;
    private const float PixelsPerUnit = Width / Canvas.ReferenceWidth;
    private static readonly Letterbox View = new(0, 0, Width, Height);

    public CoverCullingTests() => Screen.SetSize(Width, Height);

    public enum Change
    {
        None,
        Faded,
        Turned,
        Floating,
    }

    /// <summary>A panel of <paramref name="width"/> canvas units over the full height, anchored to one side.</summary>
    private static OpaqueCover Panel(Transform canvas, float side, float width, float softShare = 0, Change change = Change.None)
    {
        var go = GameObject.CreateUi(side < 0.5f ? "Left" : "Right", canvas);
        var rt = go.rectTransform!;
        rt.anchorMin = new Vector2(side, change == Change.Floating ? 0.4f : 0);
        rt.anchorMax = new Vector2(side, change == Change.Floating ? 0.6f : 1);
        rt.pivot = new Vector2(side, 0.5f);
        rt.sizeDelta = new Vector2(width, change == Change.Floating ? 0 : 400);
        var image = go.AddComponent<Image>();
        image.sprite = new Sprite("panel", new PixelImage("panel", 4, 4));
        if (change == Change.Faded) image.color = new Color(1, 1, 1, 0.5f);
        if (change == Change.Turned) go.transform.localEulerAngles = new Vector3(0, 0, 5);
        var cover = go.AddComponent<OpaqueCover>();
        cover.softEdges = side < 0.5f ? new Vector4(0, 0, softShare, 0) : new Vector4(softShare, 0, 0, 0);
        return cover;
    }

    private static Transform CoverCanvas(int order = 100)
    {
        var canvas = GameObject.CreateUi($"Canvas {order}");
        canvas.AddComponent<Canvas>().sortingOrder = order;
        return canvas.transform;
    }

    // left and right panel widths (canvas units, 0: none), the left one's soft edge share, what is done to the left one
    //   -> whether anything is hidden, and the open part's left and right edge in window pixels
    [Theory]
    [InlineData(400f, 400f, 0f, Change.None, true, 400 * PixelsPerUnit, Width - 400 * PixelsPerUnit)]
    [InlineData(400f, 0f, 0.25f, Change.None, true, 300 * PixelsPerUnit, Width)] // the soft edge stays open
    [InlineData(700f, 700f, 0f, Change.None, true, 0f, 0f)] // they meet: nothing below is drawn
    [InlineData(400f, 400f, 0f, Change.Faded, true, 0f, Width - 400 * PixelsPerUnit)] // a faded panel hides nothing
    [InlineData(400f, 400f, 0f, Change.Turned, true, 0f, Width - 400 * PixelsPerUnit)] // nor does a turned one
    [InlineData(400f, 0f, 0f, Change.Floating, false, 0f, Width)] // nor one that does not reach across the view
    public void Covers_leave_open_what_their_opaque_parts_do_not_reach(float left, float right, float softShare, Change change, bool active, float openLeft, float openRight)
    {
        var canvas = CoverCanvas();
        if (left > 0) Panel(canvas, 0f, left, softShare, change);
        if (right > 0) Panel(canvas, 1f, right);
        var culling = new CoverCulling();
        culling.Find(View);
        Assert.Equal(active, culling.Active);
        if (!active) return;
        Assert.Equal(100, culling.CanvasOrder);
        var open = culling.Open;
        if (openRight <= openLeft)
        {
            Assert.True(open.IsEmpty, $"{open} should be empty");
            return;
        }
        // Never less than what is truly open (that would leave a visible place undrawn), at most a few pixels more.
        Assert.InRange(open.X, openLeft - 3, openLeft);
        Assert.InRange(open.Right, openRight, openRight + 3);
        Assert.Equal((0, Height), (open.Y, open.Height));
    }

    [Fact]
    public void Covers_on_a_disabled_object_hide_nothing_and_only_the_front_most_covers_canvas_counts()
    {
        var back = CoverCanvas(5);
        var front = CoverCanvas(100);
        Panel(back, 0f, 400f);
        var frontPanel = Panel(front, 1f, 400f);
        var culling = new CoverCulling();
        culling.Find(View);
        Assert.True(culling.Active);
        Assert.Equal(100, culling.CanvasOrder);
        Assert.Equal(0, culling.Open.X); // the back canvas's panel does not cut what lies under the front one
        frontPanel.gameObject.SetActive(false);
        back.gameObject.SetActive(false);
        culling.Find(View);
        Assert.False(culling.Active);
    }
}
