using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>Base of pooled effect components.</summary>
public abstract class PoolObject : Component, IPoolAction
{
    public abstract void Spwan();

    public abstract void UnSpwan();

    /// <summary>Gives this object back to the scene's pool manager.</summary>
    public void UnSpwanThis() => PoolManager.Instance?.UnSpwan(gameObject);
}
