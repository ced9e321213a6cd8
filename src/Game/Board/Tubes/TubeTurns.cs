using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The turns of a tube about one lip, kept for every pour over that lip: the tilt on the way to the target,
/// the turn to the final angle while the sand drains, and the turn back upright.
/// </summary>
public sealed class TubeTurns
{
    public TubeTurns(Transform pivot)
    {
        Pivot = pivot;
        Tilt = new KeptTween<Vector3>(pivot.LocalRotateTo);
        Drain = new KeptTween<Vector3>(pivot.LocalRotateTo);
        Upright = new KeptTween<Vector3>(pivot.LocalRotateTo);
    }

    public Transform Pivot { get; }
    public KeptTween<Vector3> Tilt { get; }
    public KeptTween<Vector3> Drain { get; }
    public KeptTween<Vector3> Upright { get; }
}
