namespace SandSort.Game.Common;

/// <summary>One entry of a scene-set list looked up by name.</summary>
public sealed class NamedEntry<T>
{
    public string name;
    public T? value;

    public NamedEntry(string name, T? value)
    {
        this.name = name;
        this.value = value;
    }
}
