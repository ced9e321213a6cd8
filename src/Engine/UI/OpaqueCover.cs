using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Put on an interface image whose picture lets nothing through except along its sides (a soft edge), as a
/// share of its rectangle per side. While the image is shown whole (fully opaque, not turned), a drawer
/// may leave out what lies under it on lower canvases and in the world: a cover sliding over the screen
/// then costs only the part it leaves open.
/// </summary>
public sealed class OpaqueCover : Component
{
    private static readonly List<OpaqueCover> All = new();

    /// <summary>Shares of the rectangle, per side (x left, y bottom, z right, w top), that may let something through.</summary>
    public Vector4 softEdges { get; set; }

    /// <summary>Every enabled cover.</summary>
    public static IReadOnlyList<OpaqueCover> Active => All;

    protected internal override void OnEnable() => All.Add(this);

    protected internal override void OnDisable() => All.Remove(this);

    internal static void ResetAll() => All.Clear();
}
