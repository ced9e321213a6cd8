using System.Numerics;

namespace SandSort.Engine.Tests.Core;

/// <summary>Which of two overlapping colliders a tap reaches when their drawings lie in their children.</summary>
public class TapDepthTests : EngineTestBase
{
    public TapDepthTests()
    {
        new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 3;
    }

    /// <summary>A collider with no drawing of its own, over a child drawn at <paramref name="childOrder"/> (shown or hidden, on or off).</summary>
    private static TapCounter Box(string name, int childOrder, bool childShown = true, bool childEnabled = true)
    {
        var go = new GameObject(name);
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        var child = new GameObject(name + " drawing", go.transform);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = childOrder;
        renderer.enabled = childEnabled;
        child.SetActive(childShown);
        return go.AddComponent<TapCounter>();
    }

    public static TheoryData<string, bool, bool, string> Cases => new()
    {
        { "a drawing in a child counts", true, true, "high" },
        { "a hidden child's drawing does not", false, true, "low" },
        { "a switched-off drawing does not", true, false, "low" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_front_most_drawing_below_a_collider_decides(string name, bool shown, bool enabled, string expected)
    {
        var low = Box("low", 3);
        var high = Box("high", 7, shown, enabled);

        InputSystem.Instance.Tap(new Vector2(240, 520));
        Frames(1);

        Assert.True(expected == InputSystem.Instance.LastTapTarget?.name, $"{name}: the tap reached {InputSystem.Instance.LastTapTarget?.name}");
        Assert.Equal(expected == "low" ? (1, 0) : (0, 1), (low.Taps, high.Taps));
    }
}
