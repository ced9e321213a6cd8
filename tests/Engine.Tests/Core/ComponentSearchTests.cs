/*
 * Compares the two forms of GetComponentsInChildren, the one that fills a caller's list and the
 * one that returns an array, on a small tree with an inactive branch. Both must give the same
 * components in the same order, the searched object first.
 */
namespace SandSort.Engine.Tests.Core;

public class ComponentSearchTests : EngineTestBase
{
    [Theory]
    [InlineData(false, new[] { "root", "shown child" })]
    [InlineData(true, new[] { "root", "shown child", "hidden child", "under hidden" })]
    public void Components_in_children_fill_a_given_list_like_the_array_they_return(bool includeInactive, string[] expected)
    {
        var root = Counted("root");
        Counted("shown child").transform.SetParent(root.transform);
        var hidden = Counted("hidden child");
        hidden.transform.SetParent(root.transform);
        Counted("under hidden").transform.SetParent(hidden.transform);
        // "under hidden" stays active itself, yet drops out of the search without includeInactive
        // because its parent is off.
        hidden.SetActive(false);
        var results = new List<TapCounter> { new() }; // what the list held before is dropped

        root.GetComponentsInChildren(results, includeInactive);

        Assert.Equal(expected, results.Select(c => c.gameObject.name));
        Assert.Equal(root.GetComponentsInChildren<TapCounter>(includeInactive), results);
    }

    private static GameObject Counted(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<TapCounter>();
        return go;
    }
}
