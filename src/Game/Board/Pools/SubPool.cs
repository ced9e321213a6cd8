using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The objects made from one template. Taking reuses the first inactive object in list order and makes
/// a new copy only when all are taken; the pool never shrinks. A pooled object is active exactly while taken.
/// </summary>
public sealed class SubPool
{
    public readonly List<GameObject> subPool = new();
    private readonly Template _template;
    private readonly Transform? _parent;

    public SubPool(Transform? parent, Template template, string name)
    {
        _parent = parent;
        _template = template;
        PoolName = name;
    }

    public string PoolName { get; }

    public GameObject pool_Spawn()
    {
        subPool.RemoveAll(item => item == null);
        var taken = subPool.FirstOrDefault(item => !item.activeSelf);
        if (taken == null)
        {
            taken = _template.Instantiate(_parent);
            subPool.Add(taken);
        }
        taken.SetActive(true);
        taken.GetComponent<IPoolAction>()?.Spwan();
        return taken;
    }

    public void pool_UnSpwan(GameObject item)
    {
        if (!ContainsObj(item)) return;
        item.GetComponent<IPoolAction>()?.UnSpwan();
        item.SetActive(false);
    }

    public void pool_AllUnSpwan()
    {
        foreach (var item in subPool.ToArray())
            if (item != null && item.activeSelf) pool_UnSpwan(item);
    }

    public bool ContainsObj(GameObject item) => subPool.Contains(item);
}
