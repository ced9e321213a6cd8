using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>
/// A drawn surface used as a shape: inside where it is opaque. The "distance" is only a coverage
/// estimate (alpha 1 reads as −0.5, alpha 0 as +0.5), so use it for clipping, not for offsets.
/// </summary>
public sealed class CoverageMaskShape(Surface mask) : IShape
{
    public float Distance(Vector2 p)
    {
        var x = (int)p.X;
        var y = (int)p.Y;
        if (x < 0 || y < 0 || x >= mask.Width || y >= mask.Height) return 1f;
        return 0.5f - mask[x, y].A;
    }

    public Bounds Bounds => new(0, 0, mask.Width, mask.Height);
}
