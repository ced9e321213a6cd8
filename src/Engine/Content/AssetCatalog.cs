/*
 * Keeps each entry twice, in a dictionary for lookup by key and in a list that holds registration
 * order for label queries, so Add and Clear must change both together.
 */
namespace SandSort.Engine;

/// <summary>The registered assets, by key and in registration order.</summary>
internal sealed class AssetCatalog
{
    private readonly Dictionary<string, AssetEntry> _byKey = new();
    private readonly List<AssetEntry> _inOrder = new();

    public void Add(AssetEntry entry)
    {
        // TryAdd refuses a duplicate key before the list is touched, so a rejected entry leaves
        // both collections as they were.
        if (!_byKey.TryAdd(entry.Key, entry))
            throw new ArgumentException($"an asset with key '{entry.Key}' is already registered", nameof(entry));
        _inOrder.Add(entry);
    }

    public bool TryGet(string key, out AssetEntry entry) => _byKey.TryGetValue(key, out entry!);

    /// <summary>Entries carrying <paramref name="label"/>, in registration order.</summary>
    public List<AssetEntry> WithLabel(string label) => _inOrder.Where(e => e.Labels.Contains(label)).ToList();

    public void Clear()
    {
        _byKey.Clear();
        _inOrder.Clear();
    }
}
