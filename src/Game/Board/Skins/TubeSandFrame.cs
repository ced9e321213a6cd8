using System.Numerics;

namespace SandSort.Game.Board;

/// <summary>
/// How the sand sits in a tube's glass, in the glass's coordinates: the lip it pours over (also the turning
/// point), the anchor the runs stand on (the interior's bottom corner on that side), the bottom of the
/// sand, the height of a unit, and the conversion from a world height to a shape-table value.
/// </summary>
public sealed record TubeSandFrame(
    Vector2 Lip,
    Vector2 Anchor,
    float SandBottomY,
    int Capacity,
    float UnitHeight,
    float RunScaleY,
    float StackLength,
    float BubbleMaxHeight)
{
    /// <summary>Area the sand of an upright tube covers up to <paramref name="height"/> above the sand's bottom.</summary>
    public float Volume(TubeInterior interior, float height) => interior.AreaBelow(SandBottomY + height, 0f, Vector2.Zero);

    /// <summary>
    /// The table value v for a run whose surface lies <paramref name="worldHeight"/> above its anchor: runs take
    /// the sprite height <c>bubble_max_height</c> × v × scale ÷ <c>stack_length</c>.
    /// </summary>
    public float TableValue(float worldHeight) =>
        worldHeight / RunScaleY * StackLength / (BubbleMaxHeight * RunScaleY);
}
