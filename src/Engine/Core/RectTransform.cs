using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Transform of an interface element: a rectangle placed by anchors inside its parent's rectangle.
/// Units are canvas reference units (y up). The local position is derived from the anchored position,
/// so moving an element by its local position and by its anchored position are the same thing.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>Sets both anchors to one point of the parent (0..1 on each axis).</summary>
    public void Anchor(float x, float y)
    {
        _anchorMin = _anchorMax = new Vector2(x, y);
        Changed();
    }

    /// <summary>Stretches over the whole parent with the given margins.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Changed();
    }

    /// <summary>The element's size in reference units.</summary>
    public Vector2 size
    {
        get
        {
            var parentSize = ParentRect?.size ?? Vector2.Zero;
            return parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        }
        set
        {
            var parentSize = ParentRect?.size ?? Vector2.Zero;
            sizeDelta = value - parentSize * (_anchorMax - _anchorMin);
        }
    }

    /// <summary>The element's rectangle in its own local space (origin at the pivot).</summary>
    public (float x, float y, float width, float height) rect
    {
        get
        {
            var s = size;
            return (-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override Vector3 localPosition
    {
        get => new(AnchorReference() + _anchoredPosition, _z);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            _z = value.Z;
            Changed();
        }
    }

    private RectTransform? ParentRect => parent as RectTransform;

    /// <summary>Where the anchored position is measured from, in the parent's local space.</summary>
    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        if (p is null) return Vector2.Zero;
        var (px, py, pw, ph) = p.rect;
        var min = new Vector2(px + _anchorMin.X * pw, py + _anchorMin.Y * ph);
        var max = new Vector2(px + _anchorMax.X * pw, py + _anchorMax.Y * ph);
        return min + (max - min) * _pivot;
    }

    /// <summary>Whether a world (canvas-space) point lies inside the element's rotated rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var local = InverseTransformPoint(new Vector3(worldPoint, 0));
        var (x, y, w, h) = rect;
        return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
    }

    private void Changed() => MarkDirty();
}
