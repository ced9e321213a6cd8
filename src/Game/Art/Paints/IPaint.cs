using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Paints;

/// <summary>The colour a filled shape takes at each point.</summary>
public interface IPaint
{
    Rgba At(Vector2 p);
}
