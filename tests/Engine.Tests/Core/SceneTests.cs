/*
 * Tests scene loading through SceneManager, both immediate and asynchronous, and the return of
 * awaited game code to the loop. The constructor registers two scenes by index, each with a
 * builder that makes one object, and logs the manager's events into _events. Tests that need a
 * third scene register it themselves before loading it. Starter lets them run code from a
 * component's Start.
 */
using SandSort.Engine;

namespace SandSort.Engine.Tests.Core;

public class SceneTests : EngineTestBase
{
    private readonly List<string> _events = new();

    public SceneTests()
    {
        SceneManager.Register(0, "First", _ => new GameObject("first object"));
        SceneManager.Register(1, "Second", _ => new GameObject("second object"));
        SceneManager.sceneLoaded += (s, _) => _events.Add($"loaded {s.name}");
        SceneManager.sceneUnloaded += s => _events.Add($"unloaded {s.name}");
        SceneManager.activeSceneChanged += (_, s) => _events.Add($"active {s.name}");
    }

    [Fact]
    public void Loading_replaces_the_scene_but_keeps_objects_marked_to_survive()
    {
        SceneManager.LoadScene(0);
        var kept = new GameObject("kept");
        // The mark has to be set before the next load, which destroys the unmarked objects of the
        // old scene.
        EngineObject.DontDestroyOnLoad(kept);
        var first = GameObject.Find("first object");

        SceneManager.LoadScene(1);

        Assert.True(first == null);
        Assert.True(kept != null);
        Assert.NotNull(GameObject.Find("second object"));
        Assert.Same(kept, GameObject.Find("kept"));
        // The old scene is unloaded before the new one becomes active, and "loaded" comes after
        // "active". The first load has no "unloaded" entry before it.
        Assert.Equal(new[] { "active First", "loaded First", "unloaded First", "active Second", "loaded Second" }, _events);
    }

    [Fact]
    public void Held_activation_waits_until_allowed()
    {
        SceneManager.LoadScene(0);
        var op = SceneManager.LoadSceneAsync(1);
        // While activation is held, progress stops at 0.9 and the old scene stays active, however
        // many frames run. One frame after it is allowed, the load completes.
        op.allowSceneActivation = false;
        Frames(10);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);

        op.allowSceneActivation = true;
        Frames(1);
        Assert.True(op.isDone);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_scene_activated_in_a_frame_has_its_starts_run_before_that_frame_is_drawn()
    {
        var started = new List<string>();
        // Action is assigned after AddComponent returns, which is early enough because Start runs
        // later than Awake and OnEnable.
        SceneManager.Register(2, "Third", _ => new GameObject("third object").AddComponent<Starter>().Action = () => started.Add("third"));
        SceneManager.LoadScene(0);
        var op = SceneManager.LoadSceneAsync(2);
        var startedWhenDrawn = new List<bool>();
        void Drawn() => startedWhenDrawn.Add(started.Count == 1);
        // At the end of each frame the handler notes whether Start has run by then. The last entry
        // belongs to the frame in which the load finished, so that is the one checked.
        Runtime.FrameEnded += Drawn;
        try
        {
            while (!op.isDone) Frames(1);
        }
        finally
        {
            // The event is static, so the handler is removed even when a frame throws.
            Runtime.FrameEnded -= Drawn;
        }

        Assert.Equal("Third", SceneManager.GetActiveScene().name);
        Assert.True(startedWhenDrawn[^1]);
        // One more frame shows that Start is not run a second time.
        Frames(1);
        Assert.Equal(new[] { "third" }, started);
    }

    /// <summary>
    /// The builder's exception does not reach the caller of LoadScene. It ends up in the log, and
    /// the scene counts as active although its builder failed.
    /// </summary>
    [Fact]
    public void A_failing_scene_builder_is_logged_and_leaves_a_scene()
    {
        SceneManager.Register(2, "Broken", _ => throw new InvalidOperationException("no art"));
        SceneManager.LoadScene(2);
        Assert.Equal("Broken", SceneManager.GetActiveScene().name);
        Assert.Contains(Logged, l => l.level == LogLevel.Error && l.message.Contains("no art"));
    }

    [Fact]
    public void Await_in_game_code_resumes_on_the_game_loop()
    {
        var loopThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        var resumedFrame = -1;
        var work = new TaskCompletionSource();

        async void Run()
        {
            await work.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = Time.frameCount;
        }

        var go = new GameObject("runner");
        var starter = go.AddComponent<Starter>();
        // Run is started from Start, so its await begins inside the game loop and picks up the
        // context that brings it back there.
        starter.Action = Run;
        Frames(1);
        // The awaited work ends on a worker thread; the game code goes on only when the loop runs its next frame.
        var worker = new Thread(work.SetResult);
        worker.Start();
        // After Join the awaited work is surely finished, so a null resumedOn means that the
        // continuation is waiting for the loop and did not run on the worker.
        worker.Join();
        Assert.Null(resumedOn);
        Frames(1);
        Assert.Equal(loopThread, resumedOn);
        Assert.True(resumedFrame > 1);
    }

    private sealed class Starter : Component
    {
        public Action? Action;
        protected internal override void Start() => Action?.Invoke();
    }
}
