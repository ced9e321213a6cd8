namespace SandSort.Engine;

/// <summary>Whether a world renderer is clipped by the sprite masks that cover its sorting order.</summary>
public enum SpriteMaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }

/// <summary>
/// Base of everything drawn in the world. Drawing order: <see cref="sortingLayer"/> first, then
/// <see cref="sortingOrder"/>, then hierarchy order.
/// </summary>
public abstract class Renderer : Component
{
    public int sortingLayer { get; set; }
    public int sortingOrder { get; set; }
    public SpriteMaskInteraction maskInteraction { get; set; }

    /// <summary>
    /// When set, the renderer is drawn over the interface instead of inside the world: through the same
    /// camera, after every canvas whose sorting order is at most this value and before the canvases above
    /// it; sprite masks do not clip it. Celebrations use it to show over a dialog's dimmed backdrop.
    /// </summary>
    public int? overCanvas { get; set; }

    /// <summary>The combined sort key of layer and order.</summary>
    public long SortKey => ((long)sortingLayer << 32) + sortingOrder;
}
