using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Sdk.Singleton;

/// <summary>
/// A component of which only one lives at a time. <see cref="Instance"/> finds it in the loaded scenes
/// when it is not known yet; a second one destroys itself when it is created.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    protected static T? instance;

    static SingletonComponent() => StaticStateReset.Register(() => instance = null);

    /// <summary>Keep the object across scene loads.</summary>
    public bool isDontDestroy;

    /// <summary>Set on a duplicate that destroyed itself.</summary>
    public bool DestroyedAsDuplicate { get; private set; }

    /// <summary>The live instance, searched in the loaded scenes when not cached; null (logged) when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (instance) return instance;
            instance = SceneSearch.FindFirst<T>();
            if (!instance) Log.Warning($"{typeof(T).Name} has no live instance");
            return instance;
        }
    }

    protected override void Awake()
    {
        if (Instance != this)
        {
            DestroyedAsDuplicate = true;
            Destroy(gameObject);
            return;
        }
        if (isDontDestroy) DontDestroyOnLoad(transform.root.gameObject);
    }

    protected override void OnDestroy()
    {
        if (!DestroyedAsDuplicate && instance == this) instance = null;
    }
}
