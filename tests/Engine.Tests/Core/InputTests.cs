/*
 * Tests which object a pointer tap reaches, among world colliders and interface elements. The
 * constructor sets up the camera that maps screen points to the world; WorldBox and UiCanvas then
 * build targets, and pointer input is followed by a frame before the counts are read. Results show
 * in TapCounter.Taps, in button click counts and in InputSystem.LastTapTarget.
 */
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Engine.Tests.Core;

public class InputTests : EngineTestBase
{
    /// <summary>
    /// Screen point that the camera maps onto the world origin, where boxes land when a test leaves
    /// their position alone.
    /// </summary>
    private readonly Vector2 _centre = new(240, 520);

    public InputTests()
    {
        new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 3;
    }

    /// <summary>
    /// The collider makes the box hittable, while the sorting order of the sprite on the same
    /// object sets its depth against other boxes.
    /// </summary>
    private static TapCounter WorldBox(string name, int order, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<BoxCollider2D>().size = size;
        go.AddComponent<SpriteRenderer>().sortingOrder = order;
        return go.AddComponent<TapCounter>();
    }

    private static GameObject UiCanvas(int order)
    {
        var canvas = GameObject.CreateUi($"Canvas {order}");
        canvas.AddComponent<Canvas>().sortingOrder = order;
        return canvas;
    }

    private void TapCentre()
    {
        InputSystem.Instance.Tap(_centre);
        Frames(1);
    }

    [Fact]
    public void Front_most_collider_by_sorting_order_takes_the_tap()
    {
        var back = WorldBox("back", 1, Vector2.One);
        var front = WorldBox("front", 5, Vector2.One);
        TapCentre();
        Assert.Equal((0, 1), (back.Taps, front.Taps));
        Assert.Equal("front", InputSystem.Instance.LastTapTarget?.name);
    }

    /// <summary>
    /// The first case is an enabled collider without area, the second a full-sized one switched
    /// off. Neither may become the tap target.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Zero_size_or_disabled_collider_reaches_nothing(float size, bool enabled)
    {
        var box = WorldBox("box", 1, new Vector2(size, size));
        box.GetComponent<BoxCollider2D>()!.enabled = enabled;
        TapCentre();
        Assert.Equal(0, box.Taps);
        Assert.Null(InputSystem.Instance.LastTapTarget);
    }

    /// <summary>
    /// The box has order 100 and the canvas order 0, so the interface wins by being interface and
    /// not by sorting order. Once the blocker is inactive, the bare canvas does not hold the tap
    /// back.
    /// </summary>
    [Fact]
    public void Interface_takes_the_tap_before_the_world_and_a_blocker_swallows_it()
    {
        var box = WorldBox("box", 100, Vector2.One);
        var canvas = UiCanvas(0);
        var blocker = GameObject.CreateUi("Blocker", canvas.transform);
        blocker.AddComponent<InputBlocker>();
        blocker.rectTransform!.Stretch();
        TapCentre();
        Assert.Equal(0, box.Taps);
        Assert.Equal("Blocker", InputSystem.Instance.LastTapTarget?.name);

        blocker.SetActive(false);
        TapCentre();
        Assert.Equal(1, box.Taps);
    }

    [Fact]
    public void Button_on_the_front_canvas_wins_and_a_non_blocking_group_lets_taps_through()
    {
        var back = UiCanvas(0);
        var backButton = GameObject.CreateUi("BackButton", back.transform);
        backButton.AddComponent<Image>();
        var backClicks = 0;
        backButton.AddComponent<Button>().onClick.AddListener(() => backClicks++);

        var front = UiCanvas(10);
        var frontButton = GameObject.CreateUi("FrontButton", front.transform);
        frontButton.AddComponent<Image>();
        var frontClicks = 0;
        frontButton.AddComponent<Button>().onClick.AddListener(() => frontClicks++);

        TapCentre();
        Assert.Equal((0, 1), (backClicks, frontClicks));

        // With blocksRaycasts off, the group takes everything under the front canvas out of hit
        // testing. The second tap therefore raises the back count to 1 and leaves the front count
        // at 1.
        var group = front.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        TapCentre();
        Assert.Equal((1, 1), (backClicks, frontClicks));
    }

    /// <summary>
    /// A tap needs press and release on the same object. The box reaches just 0.1 world units from
    /// the centre, and the release comes 200 screen units to the right.
    /// </summary>
    [Fact]
    public void Release_away_from_the_pressed_object_is_not_a_tap()
    {
        var box = WorldBox("box", 1, new Vector2(0.2f, 0.2f));
        InputSystem.Instance.PointerDown(_centre);
        InputSystem.Instance.PointerUp(_centre + new Vector2(200, 0));
        Frames(1);
        Assert.Equal(0, box.Taps);
    }

    /// <summary>
    /// Both depth orders are tried, so neither the pressed nor the released box can win by lying in
    /// front.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 1)]
    public void A_press_on_one_collider_released_over_another_taps_neither(int pressedOrder, int releasedOrder)
    {
        var pressed = WorldBox("pressed", pressedOrder, new Vector2(0.5f, 0.5f));
        var released = WorldBox("released", releasedOrder, new Vector2(0.5f, 0.5f));
        // The boxes are 0.5 wide, so one spans -0.25 to 0.25 and the other 1.25 to 1.75 on x; no
        // point lies over both.
        released.transform.position = new Vector3(1.5f, 0, 0);
        var over = Camera.main!.WorldToScreenPoint(released.transform.position);

        InputSystem.Instance.PointerDown(_centre);
        InputSystem.Instance.PointerUp(over);
        Frames(1);

        Assert.Equal((0, 0), (pressed.Taps, released.Taps));
        Assert.Null(InputSystem.Instance.LastTapTarget);
        // A whole tap at the release point does count, which proves that the point really lay over
        // the second box.
        InputSystem.Instance.Tap(over);
        Frames(1);
        Assert.Equal(1, released.Taps);
    }

    [Fact]
    public void Non_interactable_button_ignores_taps()
    {
        var canvas = UiCanvas(0);
        var go = GameObject.CreateUi("B", canvas.transform);
        go.AddComponent<Image>();
        var clicks = 0;
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        TapCentre();
        Assert.Equal(0, clicks);
    }
}
