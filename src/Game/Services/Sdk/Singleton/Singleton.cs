namespace SandSort.Game.Services.Sdk.Singleton;

/// <summary>A plain class with one instance, made on first access; constructing a second one is a programming error.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly object Gate = new();
    private static T? _instance;

    protected Singleton()
    {
        lock (Gate)
        {
            if (_instance is not null) throw new SingletonException("This " + typeof(T).Name + " Singleton Instance is not null !!!");
        }
    }

    public static T Instance
    {
        get
        {
            lock (Gate) return _instance ??= new T();
        }
    }
}
