using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Singleton;

namespace SandSort.Game.Story.Util;

/// <summary>
/// A component of which one lives in the loaded scenes: <see cref="Instance"/> finds it, or makes an object
/// named after the type that carries it. A second one destroys itself when it is created.
/// </summary>
public abstract class SingletonSceneObject<T> : Component where T : SingletonSceneObject<T>, new()
{
    private static T? _instance;

    static SingletonSceneObject() => StaticStateReset.Register(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            _instance = SceneSearch.FindFirst<T>() ?? Make();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            Destroy(this);
            return;
        }
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private static T Make()
    {
        var holder = new GameObject(typeof(T).Name);
        var component = holder.AddComponent<T>();
        _instance = component;
        return component;
    }
}
