/*
 * Tests the transform hierarchy: world values derived from local ones, their refresh when an
 * ancestor changes, reparenting, lookup by name and sibling order. Each test builds a small tree
 * of GameObjects, changes one part and reads the result elsewhere in the tree. Positions are
 * compared through AssertClose, since rotation leaves rounding errors.
 */
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Engine.Tests.Core;

public class TransformTests : EngineTestBase
{
    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        var parent = new GameObject("p");
        parent.transform.localPosition = new Vector3(1, 2, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);

        // The local offset (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0),
        // then moved by the parent's (1, 2, 0) to give (1, 4, 0).
        AssertClose(new Vector3(1, 4, 0), child.transform.position);
        Assert.Equal(90f, child.transform.eulerAngles.Z, 3);
        // Setting a world position has to undo the parent's move, turn and scale: (5, 5, 0)
        // becomes the local (1.5, -2, 0), and reading it back must give the same point.
        child.transform.position = new Vector3(5, 5, 0);
        AssertClose(new Vector3(5, 5, 0), child.transform.position);
    }

    /// <summary>
    /// The change is made at the root or the middle and read at the leaf, so a cached value that is
    /// not invalidated all the way down shows up as a stale result.
    /// </summary>
    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("parent")]
    public void Moving_an_ancestor_updates_the_cached_world_values_of_every_descendant(string change)
    {
        var root = new GameObject("root");
        var other = new GameObject("other");
        other.transform.localPosition = new Vector3(10, 0, 0);
        var middle = new GameObject("middle", root.transform);
        middle.transform.localPosition = new Vector3(1, 0, 0);
        var leaf = new GameObject("leaf", middle.transform);
        leaf.transform.localPosition = new Vector3(1, 0, 0);
        // Read first, so every level holds cached world values.
        AssertClose(new Vector3(2, 0, 0), leaf.transform.position);
        Assert.Equal(1f, leaf.transform.lossyScale.X, 4);

        switch (change)
        {
            case "position": root.transform.localPosition = new Vector3(0, 5, 0); break;
            case "rotation": root.transform.localEulerAngles = new Vector3(0, 0, 90); break;
            case "scale": root.transform.localScale = new Vector3(3, 3, 1); break;
            case "parent": middle.transform.SetParent(other.transform, false); break;
        }

        // The leaf starts at x = 1 + 1 = 2. Moving the root adds 5 on y, turning it swings the
        // leaf to (0, 2, 0), and scaling by 3 gives 3 * 2 = 6. The new parent at 10 gives 10 + 1 +
        // 1 = 12, because SetParent with false keeps the local position.
        var (position, angle, scale) = change switch
        {
            "position" => (new Vector3(2, 5, 0), 0f, 1f),
            "rotation" => (new Vector3(0, 2, 0), 90f, 1f),
            "scale" => (new Vector3(6, 0, 0), 0f, 3f),
            _ => (new Vector3(12, 0, 0), 0f, 1f),
        };
        AssertClose(position, leaf.transform.position);
        Assert.Equal(angle, leaf.transform.eulerAngles.Z, 3);
        Assert.Equal(scale, leaf.transform.lossyScale.X, 4);
        // The point handed in lies one local unit along the leaf's own x axis, so the inverse must
        // give (1, 0, 0). In the scale case that is (6 + 3, 0, 0), in the rotation case (0, 2 + 1,
        // 0).
        AssertClose(new Vector3(1, 0, 0), leaf.transform.InverseTransformPoint(position + (angle == 0 ? new Vector3(scale, 0, 0) : new Vector3(0, 1, 0))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_position_only_when_asked(bool keepWorld)
    {
        var a = new GameObject("a");
        a.transform.localPosition = new Vector3(3, 0, 0);
        var b = new GameObject("b");
        b.transform.localPosition = new Vector3(1, 1, 0);
        b.transform.SetParent(a.transform, keepWorld);
        // When the world position is kept, b stays at (1, 1, 0). Otherwise its local (1, 1, 0) is
        // read relative to a at x = 3, which gives (4, 1, 0).
        AssertClose(keepWorld ? new Vector3(1, 1, 0) : new Vector3(4, 1, 0), b.transform.position);
    }

    /// <summary>
    /// The global search skips inactive objects, while Find on a transform returns them. The global
    /// one takes a bare name or a path from the root, and a path whose first part is missing gives
    /// null instead of an error.
    /// </summary>
    [Fact]
    public void Find_by_path_and_global_find_by_name()
    {
        var canvas = new GameObject("Canvas 0");
        var button = new GameObject("ButtonAddStack", canvas.transform);
        var hidden = new GameObject("Hidden", canvas.transform);
        hidden.SetActive(false);

        Assert.Same(button.transform, canvas.transform.Find("ButtonAddStack"));
        Assert.Same(button, GameObject.Find("Canvas 0/ButtonAddStack"));
        Assert.Same(button, GameObject.Find("ButtonAddStack"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Same(hidden.transform, canvas.transform.Find("Hidden"));
        Assert.Null(canvas.transform.Find("Nope/Deeper"));
    }

    /// <summary>
    /// Moving b to the front pushes a, which was added first, to index 1.
    /// </summary>
    [Fact]
    public void Sibling_index_orders_children()
    {
        var p = new GameObject("p");
        var a = new GameObject("a", p.transform);
        var b = new GameObject("b", p.transform);
        b.transform.SetAsFirstSibling();
        Assert.Equal(0, b.transform.GetSiblingIndex());
        Assert.Same(a.transform, p.transform.GetChild(1));
    }

    /// <summary>
    /// The move would make a its own ancestor, and a walk up or down such a loop would not end.
    /// </summary>
    [Fact]
    public void Parenting_under_own_descendant_is_refused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.transform);
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    /// <summary>
    /// Accepts a distance below 0.0001 and names both vectors on failure.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
