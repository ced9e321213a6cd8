using System.Numerics;

namespace SandSort.Game.Art.Tubes;

/// <summary>
/// Where a tube skin's glass holds sand, in world units relative to the tube sprite's pivot (its centre),
/// y up. <see cref="LeftLip"/> and <see cref="RightLip"/> are the outer top corners of the mouth, where the
/// stream leaves a tilted tube. Sand fills from <see cref="InteriorBottomY"/> up to <see cref="SandTopY"/>
/// when the tube is full, whatever its capacity, leaving a little headroom under <see cref="LipY"/>.
/// </summary>
public sealed record TubeShape(
    float Width,
    float Height,
    float InteriorBottomY,
    float LipY,
    Vector2 LeftLip,
    Vector2 RightLip,
    float InteriorWidth,
    float SandTopY)
{
    /// <summary>Height in world units of one unit of sand in a tube of <paramref name="capacity"/> units.</summary>
    public float UnitHeight(int capacity) => (SandTopY - InteriorBottomY) / capacity;

    /// <summary>World y of the top of <paramref name="units"/> units of sand.</summary>
    public float SandLevel(int units, int capacity) => InteriorBottomY + units * UnitHeight(capacity);
}
