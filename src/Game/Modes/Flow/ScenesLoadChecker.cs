using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// Placed in every scene: reports when the scene has really started, one frame after its first frame,
/// so the scene loader uncovers a scene only once it has drawn itself.
/// </summary>
public sealed class ScenesLoadChecker : Component
{
    private int _firstFrame;

    static ScenesLoadChecker() => StaticStateReset.Register(() =>
    {
        IsStarted = false;
        OnSceneStarted = null;
    });

    public static bool IsStarted { get; private set; }

    /// <summary>Raised when <see cref="IsStarted"/> becomes true.</summary>
    public static event Action? OnSceneStarted;

    public static bool GetStartStatus() => IsStarted;

    protected override void Awake() => IsStarted = false;

    protected override void Start()
    {
        var active = SceneManager.GetActiveScene();
        Log.Info($"{SceneName(active.buildIndex)}  Started");
        _firstFrame = Time.frameCount;
    }

    protected override void Update()
    {
        if (Time.frameCount <= _firstFrame) return;
        enabled = false;
        IsStarted = true;
        OnSceneStarted?.Invoke();
    }

    private static string SceneName(int buildIndex) =>
        Enum.IsDefined(typeof(Scenes), buildIndex) ? ((Scenes)buildIndex).ToString() : buildIndex.ToString();
}
