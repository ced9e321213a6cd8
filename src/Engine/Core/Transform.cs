/*
 * Keeps the tree of objects and turns local position, rotation and scale into world values on
 * demand. A setter stores the local value and marks the node and its subtree dirty; the next world
 * read refreshes the ancestors, then the node, and later reads use the cache. World positions are
 * set by mapping them back through the parent's inverse matrix. A parentless node takes its
 * sibling order from SceneManager, so reparenting has to keep that root list and the parents'
 * child lists in step.
 */
using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its place among its siblings.
/// The world is two-dimensional: only the z angle turns; x and y angles are stored for callers but do not
/// affect drawing. World values are cached and recomputed after a change anywhere above.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldAngle;
    private Vector2 _worldScale = Vector2.One;
    /// <summary>
    /// Starts true so that the first world read computes the cache. A dirty node has only dirty
    /// descendants, which is what lets MarkDirty stop at a node already marked.
    /// </summary>
    private bool _dirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return new Vector3(_world.Translation, _worldZ);
        }
        // Assigns through the virtual property, so a RectTransform turns the result into its
        // anchored position. Without a parent, world and local coordinates are the same.
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles: the sum of the angles along the parent chain.</summary>
    public Vector3 eulerAngles
    {
        get
        {
            Refresh();
            var x = _localEuler.X;
            var y = _localEuler.Y;
            for (var p = parent; p is not null; p = p.parent)
            {
                x += p._localEuler.X;
                y += p._localEuler.Y;
            }
            // The cached angle is a plain running sum, so it is wrapped only here: a parent at 350
            // and a child at 20 give 370, returned as 10.
            return new Vector3(x, y, MathUtil.Repeat360(_worldAngle));
        }
        set
        {
            var parentEuler = parent?.eulerAngles ?? Vector3.Zero;
            localEulerAngles = value - parentEuler;
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            Refresh();
            return new Vector3(_worldScale, 1f);
        }
    }

    /// <summary>Local-to-world matrix (row vectors: world = local × matrix).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
        // Depth is only added along the chain; scale and rotation leave it alone.
        return new Vector3(p, _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(_world, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p, world.Z - _worldZ);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starts at the new parent itself, so parenting a node to itself is refused too. A cycle
        // would make the loops that climb to the root endless.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant");
        // World values are read before the links change, because afterwards the same local values
        // would be measured from the new parent.
        var worldPos = position;
        var worldEuler = eulerAngles;
        var worldScale = lossyScale;
        var wasRoot = parent is null;
        parent?._children.Remove(this);
        if (wasRoot && newParent is not null) SceneManager.DetachRoot(gameObject);
        parent = newParent;
        if (newParent is not null) newParent._children.Add(this);
        else SceneManager.AttachRoot(gameObject);
        if (worldPositionStays)
        {
            position = worldPos;
            eulerAngles = worldEuler;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // World scale is a per-axis product, so dividing by the parent's restores it: world 2
            // under a parent of 4 stores 0.5. Where the parent's scale is 0, Div keeps the world
            // value instead.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), _localScale.Z);
        }
        // When world values are not kept, nothing above has marked the subtree, yet its cache
        // still reflects the old parent.
        MarkDirty();
        gameObject.RefreshHierarchy();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => parent is null ? SceneManager.RootIndex(gameObject) : parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            SceneManager.SetRootIndex(gameObject, index);
            return;
        }
        parent._children.Remove(this);
        // The count is taken after the removal, so clamping to it means append: with three
        // children, int.MaxValue becomes 2, the end of the remaining two.
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by slash path ("Inner/Left"), inactive ones included. Allocates nothing.</summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        var rest = path.AsSpan();
        // Each pass consumes one path part: "Inner/Left" first moves to the child Inner, then
        // returns its child Left. There is no backtracking, so if two children are called Inner,
        // only the first live one is searched.
        while (t is not null)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            t = t.ChildNamed(part);
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var c in _children)
            if (name.SequenceEqual(c.name) && !c.gameObject.IsDestroyed) return c;
        return null;
    }

    /// <summary>Finds the first descendant with this name at any depth, inactive ones included.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            if (c.name == childName && !c.gameObject.IsDestroyed) return c;
            // Searches this child's whole subtree before the next sibling, so a deep match under
            // an earlier child wins over a later direct child.
            var found = c.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Begins with this node, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        parent?._children.Remove(this);
        parent = null;
    }

    protected internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Reads the property rather than the field because RectTransform overrides it to derive
        // the position from its anchors.
        var lp = localPosition;
        // Row vectors apply the factors left to right: scale, turn, then move. With scale 2, angle
        // 90 and position (5, 0), the point (1, 0) goes to (2, 0), (0, 2) and finally (5, 2).
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localEuler.Z * MathUtil.Deg2Rad)
                    * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        if (parent is null)
        {
            _world = local;
            _worldZ = lp.Z;
            _worldAngle = _localEuler.Z;
            _worldScale = new Vector2(_localScale.X, _localScale.Y);
        }
        else
        {
            parent.Refresh();
            _world = local * parent._world;
            _worldZ = parent._worldZ + lp.Z;
            _worldAngle = parent._worldAngle + _localEuler.Z;
            _worldScale = new Vector2(parent._worldScale.X * _localScale.X, parent._worldScale.Y * _localScale.Y);
        }
        _dirty = false;
    }
}
