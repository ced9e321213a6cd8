using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>The trail of the timed mode's pop-ups.</summary>
public sealed class Tail : PoolObject
{
    public override void Spwan() => Log.Info("拖尾");

    public override void UnSpwan()
    {
    }
}
