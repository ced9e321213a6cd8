/*
 * Exercises two lookups by name: PoolManager, which hands out objects built from a template, and
 * ResourceStore, which holds templates, strings and curves. The pool tests take objects with Spwan
 * and return them with UnSpwan, and they read the active flag to tell a free object from a taken
 * one.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Common;

namespace SandSort.Game.Tests.Board;

/// <summary>Named pools reuse inactive objects in list order and grow only when all are taken.</summary>
public sealed class PoolTests : BoardTestBase
{
    private static PoolManager NewPools()
    {
        var pools = new GameObject("PoolManager").AddComponent<PoolManager>();
        // The template's build step does nothing, so a spawned object carries only what the pool
        // gives it.
        pools.templates.Add(new NamedEntry<Template>("Plain", new Template("Plain", _ => { })));
        return pools;
    }

    [Fact]
    public void A_given_back_object_is_taken_again_before_a_new_one_is_made()
    {
        var pools = NewPools();

        var first = pools.Spwan("Plain")!;
        var second = pools.Spwan("Plain")!;
        Assert.NotSame(first, second);

        pools.UnSpwan(first);
        Assert.False(first.activeSelf);
        // The second object is still active, so the returned one is the only free choice and the
        // pool stays at two.
        Assert.Same(first, pools.Spwan("Plain"));
        Assert.True(first.activeSelf);
        Assert.Equal(2, pools.Mypool["Plain"].subPool.Count);
    }

    [Fact]
    public void Giving_back_an_object_of_no_pool_leaves_it_alone_and_an_unknown_name_is_logged()
    {
        var pools = NewPools();
        var stranger = new GameObject("Stranger");

        pools.UnSpwan(stranger);

        Assert.True(stranger.activeSelf);
        Assert.Null(pools.Spwan("Nothing"));
        // Counts the errors of both calls together: the unknown name logs one, so returning the
        // stranger must log none.
        Assert.Single(Errors);
    }

    [Fact]
    public void The_resource_store_finds_the_first_entry_of_a_name_and_ignores_empty_values()
    {
        var store = new GameObject("StackLists").AddComponent<ResourceStore>();
        var skin = new Template("Skin0", _ => { });
        store.templateList.Add(new NamedEntry<Template>("Skin0", skin));
        // A repeated name is kept: the lookup stops at the first entry, while GetTemplateNames
        // lists both.
        store.templateList.Add(new NamedEntry<Template>("Skin0", new Template("Other", _ => { })));
        store.stringList.Add(new NamedEntry<string>("Empty", ""));
        store.animCurveList.Add(new NamedEntry<AnimationCurve>("Flat", new AnimationCurve()));

        Assert.Same(skin, store.getTemplate("Skin0"));
        Assert.Null(store.getTemplate("Skin9"));
        Assert.Null(store.getString("Empty"));
        Assert.Null(store.getCurve("Flat"));
        Assert.Equal(["Skin0", "Skin0"], store.GetTemplateNames());
    }
}
