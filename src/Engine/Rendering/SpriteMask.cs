namespace SandSort.Engine;

/// <summary>
/// Clips renderers that are <see cref="SpriteMaskInteraction.VisibleInsideMask"/> and whose sorting order
/// lies in (<see cref="backSortingOrder"/>, <see cref="frontSortingOrder"/>] to the opaque part of
/// <see cref="sprite"/>, drawn at this transform (it turns and scales with it).
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? sprite { get; set; }
    public int frontSortingOrder { get; set; }
    public int backSortingOrder { get; set; }

    /// <summary>Mask pixels with an alpha at or below this do not let anything through.</summary>
    public float alphaCutoff { get; set; } = 0.2f;

    public bool Covers(int order) => order > backSortingOrder && order <= frontSortingOrder;
}
