using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>The anchors on which the runs stand while the tube is tilted.</summary>
public partial class TheStack2
{
    private Transform? _leftBottom;
    private Transform? _rightBottom;

    /// <summary>The lowest corner of the interior on the side of the lip in use ("Left_Bottom" or "Right_Bottom").</summary>
    public Transform? BottomAnchor()
    {
        if (Direction == TubeParts.Right) return _rightBottom ??= transform.FindDeep(TubeParts.Right + TubeParts.BottomSuffix);
        return _leftBottom ??= transform.FindDeep(TubeParts.Left + TubeParts.BottomSuffix);
    }

    /// <summary>World height of the bottom of the tube's sand: its lower bottom anchor, or its own height without anchors.</summary>
    public float SandBottomY()
    {
        var left = transform.FindDeep(TubeParts.Left + TubeParts.BottomSuffix);
        var right = transform.FindDeep(TubeParts.Right + TubeParts.BottomSuffix);
        if (left == null || right == null) return left?.position.Y ?? right?.position.Y ?? transform.position.Y;
        return MathF.Min(left.position.Y, right.position.Y);
    }
}
