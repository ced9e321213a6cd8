namespace SandSort.Engine;

/// <summary>
/// A scene load in progress. The load reaches 0.9 on its own; when <see cref="allowSceneActivation"/> is true
/// the new scene replaces the active one at the end of a frame, and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    internal int FramesWaited;

    public bool allowSceneActivation { get; set; } = true;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }

    /// <summary>Raised once, after the scene is active.</summary>
    public event Action<SceneLoadOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }

    /// <summary>Awaitable form: completes after activation.</summary>
    public Task AsTask()
    {
        if (isDone) return Task.CompletedTask;
        var tcs = new TaskCompletionSource();
        completed += _ => tcs.TrySetResult();
        return tcs.Task;
    }
}
