using System.Numerics;

namespace SandSort.Engine;

/// <summary>What a pointer handler is told: where the pointer is on screen and in the world.</summary>
public sealed class PointerEventData
{
    public Vector2 screenPosition { get; internal set; }
    public Vector2 pressScreenPosition { get; internal set; }

    /// <summary>The point in canvas units (for interface handlers) or world units (for colliders).</summary>
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public GameObject? pressTarget { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}
