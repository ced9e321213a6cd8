using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>The anchors on which the runs stand while the tube is tilted.</summary>
public sealed partial class TheStack2
{
    private Transform? _leftBottom;
    private Transform? _rightBottom;

    /// <summary>The lowest corner of the interior on the side of the lip in use ("Left_Bottom" or "Right_Bottom").</summary>
    public Transform? BottomAnchor()
    {
        if (Direction == TubeParts.Right) return _rightBottom ??= transform.FindDeep(TubeParts.Right + TubeParts.BottomSuffix);
        return _leftBottom ??= transform.FindDeep(TubeParts.Left + TubeParts.BottomSuffix);
    }
}
