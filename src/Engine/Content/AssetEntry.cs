namespace SandSort.Engine;

/// <summary>
/// One registered asset: how to make it, what it is declared as, its labels, and how many loads of it
/// are held. The made object is shared by every load and dropped when the last load is released.
/// </summary>
internal sealed class AssetEntry(string key, Type declaredType, Func<object?> factory, IReadOnlyList<string> labels)
{
    private object? _instance;

    public string Key { get; } = key;
    public Type DeclaredType { get; } = declaredType;
    public IReadOnlyList<string> Labels { get; } = labels;
    public int LoadCount { get; private set; }

    /// <summary>The shared object, made now if no load holds it. Throws what the factory throws.</summary>
    public object Instance() =>
        _instance ??= factory() ?? throw new InvalidOperationException($"asset '{Key}' was made as nothing");

    public void Acquire() => LoadCount++;

    /// <summary>Gives back one load; false when none was held.</summary>
    public bool Release()
    {
        if (LoadCount == 0) return false;
        LoadCount--;
        DropIfUnused();
        return true;
    }

    /// <summary>Forgets the made object when no load holds it (after a failed load).</summary>
    public void DropIfUnused()
    {
        if (LoadCount == 0) _instance = null;
    }
}
