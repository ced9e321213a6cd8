/*
 * Tests when the engine calls a component's lifecycle methods: on adding, activating, updating and
 * destroying, in a build batch, and when an update throws. Recorder writes each call as
 * "tag:method" into one static list, which the constructor empties before each test. The tests
 * then run frames and compare the list, whose order is the order of the calls.
 */
using SandSort.Engine;

namespace SandSort.Engine.Tests.Core;

public class LifecycleTests : EngineTestBase
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so that calls of several recorders interleave in one sequence and stay readable
        /// after their component is destroyed.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        /// <summary>
        /// Runs inside Update, after the call is recorded, so a test can destroy objects or throw
        /// in mid-frame and still find the Update entry.
        /// </summary>
        public Action? OnUpdate;

        protected internal override void Awake() => Calls.Add($"{Tag}:Awake");
        protected internal override void OnEnable() => Calls.Add($"{Tag}:OnEnable");
        protected internal override void Start() => Calls.Add($"{Tag}:Start");
        protected internal override void Update()
        {
            Calls.Add($"{Tag}:Update");
            OnUpdate?.Invoke();
        }
        protected internal override void LateUpdate() => Calls.Add($"{Tag}:LateUpdate");
        protected internal override void OnDisable() => Calls.Add($"{Tag}:OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Tag}:OnDestroy");
    }

    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void Component_goes_through_its_lifecycle_in_order()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Tag = "a";
        Frames(1);
        // Switching off and on between two frames gives OnDisable and OnEnable at once, but no
        // second Awake or Start. The destroyed object still gets the Update and LateUpdate of the
        // next frame before its OnDisable and OnDestroy.
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.Destroy(go);
        Frames(1);

        // Awake and OnEnable run while the component is added, before the tag is set.
        Assert.Equal(new[]
        {
            ":Awake", ":OnEnable", "a:Start", "a:Update", "a:LateUpdate",
            "a:OnDisable", "a:OnEnable", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy",
        }, Recorder.Calls);
        // The variable still holds a reference; the comparison with null is true because a
        // destroyed engine object compares equal to null.
        Assert.True(go == null);
    }

    [Fact]
    public void Components_built_in_a_batch_wake_together_after_the_hierarchy_exists()
    {
        GameObject child;
        // Awake and OnEnable are held back until the batch is disposed. The tag is set by then, so
        // the entry reads "c:Awake" and not ":Awake" as it does outside a batch.
        using (Runtime.BuildBatch())
        {
            var root = new GameObject("root");
            child = new GameObject("child", root.transform);
            child.AddComponent<Recorder>().Tag = "c";
            Assert.Empty(Recorder.Calls);
        }
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, Recorder.Calls);
    }

    /// <summary>
    /// The child is active itself, but its inactive parent holds back even Awake. Activating the
    /// parent starts the whole sequence.
    /// </summary>
    [Fact]
    public void Inactive_object_wakes_when_first_activated_and_does_not_update_while_inactive()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent.transform);
        var r = child.AddComponent<Recorder>();
        r.Tag = "c";
        Frames(2);
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        Frames(1);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void Destroying_objects_during_update_is_deferred_to_the_end_of_the_frame()
    {
        var a = new GameObject("a").AddComponent<Recorder>();
        var b = new GameObject("b").AddComponent<Recorder>();
        a.Tag = "a";
        b.Tag = "b";
        // The Update of a asks for the destruction of b in mid-frame. b still gets its own Update,
        // and its OnDestroy follows within the same frame.
        a.OnUpdate = () => EngineObject.Destroy(b.gameObject);
        Frames(1);
        Assert.Contains("b:Update", Recorder.Calls);
        Assert.Contains("b:OnDestroy", Recorder.Calls);
        Recorder.Calls.Clear();
        Frames(1);
        Assert.DoesNotContain(Recorder.Calls, c => c.StartsWith("b:"));
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.5f);
        // Frames last 1/60 s: after 20 of them 0.33 s have passed, short of the 0.5 s delay, and
        // after 35 it is 0.58 s.
        Frames(20);
        Assert.True(go != null);
        Frames(15);
        Assert.True(go == null);
    }

    [Fact]
    public void Exception_in_update_is_logged_and_other_components_keep_running()
    {
        var bad = new GameObject("bad").AddComponent<Recorder>();
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        var good = new GameObject("good").AddComponent<Recorder>();
        good.Tag = "good";
        Frames(1);
        Assert.Contains("good:Update", Recorder.Calls);
        // Reading Logged also marks the error as expected, without which the fixture would fail
        // the test at its end.
        Assert.Contains(Logged, l => l.level == LogLevel.Error && l.message.Contains("boom"));
    }

    [Fact]
    public void Template_instances_are_named_with_clone_suffix()
    {
        // The builder receives the new root and fills it. The suffix goes on the root's name,
        // while the inner object keeps its own.
        var t = new Template("Skin0", root => new GameObject("Inner", root.transform));
        var a = t.Instantiate();
        Assert.Equal("Skin0(Clone)", a.name);
        Assert.NotNull(a.transform.Find("Inner"));
    }
}
