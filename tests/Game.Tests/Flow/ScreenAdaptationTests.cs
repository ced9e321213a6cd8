/*
 * Checks how UI keeps clear of the unsafe strips of a notched screen and how dialogs scale on tall
 * ones. Each test fixes a screen size, and for adapted elements also a safe area, before it
 * creates the component. The adapter tests then run one frame before they read the layout. All
 * expected values are in canvas units, where the notched 1125 by 2436 screen maps one to one.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Tests.Flow;

public sealed class ScreenAdaptationTests : FlowTestBase
{
    /// <summary>
    /// The top strip is the height left above the safe area: 2436 - 102 - 2202 = 132. On the 375 by
    /// 812 screen the strips are 44 and 34 pixels, and a scale of 1125 / 375 = 3 gives the same 132
    /// and 102.
    /// </summary>
    [Theory]
    [InlineData(1125, 2436, 0, 2436, 0f, 0f)]
    [InlineData(1125, 2436, 102, 2202, 132f, 102f)]
    [InlineData(375, 812, 34, 734, 132f, 102f)]
    public void The_unsafe_strips_are_measured_in_canvas_units(int width, int height, float safeY, float safeHeight, float top, float bottom)
    {
        Screen.SetSize(width, height);

        var (t, b) = UIAdapter.Compute(new SafeArea(0, safeY, width, safeHeight));

        Assert.Equal(top, t, 3);
        Assert.Equal(bottom, b, 3);
    }

    /// <summary>
    /// Top and middle elements move down by the top strip and bottom ones move up by the bottom
    /// strip, so y 10 ends at -122 or 112 while x stays 5.
    /// </summary>
    [Theory]
    [InlineData(AdapterPosition.Top, -132f)]
    [InlineData(AdapterPosition.Middle, -132f)]
    [InlineData(AdapterPosition.Bottom, 102f)]
    public void An_adapted_element_moves_clear_of_its_edge(AdapterPosition position, float shift)
    {
        NotchedScreen();
        var go = GameObject.CreateUi("Element");
        go.rectTransform!.anchoredPosition = new Vector2(5, 10);
        go.AddComponent<UIAdapter>().positionType = position;

        Frames(1);

        Assert.Equal(new Vector2(5, 10 + shift), go.rectTransform.anchoredPosition);
    }

    /// <summary>
    /// With both sides adapted the page spans 102 to 2304, since 2436 - 132 = 2304. A side that is
    /// not adapted keeps its canvas edge, 0 or 2436.
    /// </summary>
    [Theory]
    [InlineData(true, true, 102f, 2304f)]
    [InlineData(true, false, 0f, 2304f)]
    [InlineData(false, true, 102f, 2436f)]
    public void A_stretched_element_keeps_its_edges_out_of_the_unsafe_strips(bool adaptTop, bool adaptBottom, float expectedBottom, float expectedTop)
    {
        NotchedScreen();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUi("Page", canvas.transform);
        go.rectTransform!.Stretch();
        var adapter = go.AddComponent<StretchAdapter>();
        adapter.adapterTop = adaptTop;
        adapter.adapterBottom = adaptBottom;

        Frames(1);

        var (_, y, _, h) = go.rectTransform.rect;
        // Positions are measured from the canvas centre, so half the reference height is added to
        // count from the bottom edge.
        var bottom = go.rectTransform.localPosition.Y + y + Canvas.ReferenceHeight / 2;
        Assert.Equal(expectedBottom, bottom, 2);
        Assert.Equal(expectedTop, bottom + h, 2);
    }

    /// <summary>
    /// The tall case has a height to width ratio of about 2.17 and the other about 1.78. No frame
    /// runs before the assertion, so the scale has to be set while the component is being added.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0.9f)]
    [InlineData(1080, 1920, 1f)]
    public void A_dialog_shrinks_only_on_tall_screens(int width, int height, float scale)
    {
        Screen.SetSize(width, height);
        var go = GameObject.CreateUi("Dialog");

        go.AddComponent<DialogScaler>();

        Assert.Equal(new Vector3(scale, scale, 1), go.transform.localScale);
    }

    private static void NotchedScreen()
    {
        Screen.SetSize(1125, 2436);
        UIAdapter.SafeAreaSource = () => new SafeArea(0, 102, 1125, 2202);
    }
}
