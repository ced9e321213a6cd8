using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>
/// A region of the plane given by its signed distance: negative inside, positive outside, in pixels
/// (y down). Shapes are immutable, so they can be evaluated from several threads.
/// </summary>
public interface IShape
{
    float Distance(Vector2 p);

    /// <summary>A box containing the whole inside of the shape.</summary>
    Bounds Bounds { get; }
}
