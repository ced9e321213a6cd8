using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// A drawable picture: an image, the pivot (0..1, from the bottom-left) and how many pixels make one
/// world unit. <see cref="Border"/> (left, bottom, right, top, in pixels) marks the corners that a sliced
/// draw keeps unstretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, PixelImage texture, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string name { get; }
    public PixelImage texture { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 Border { get; }

    /// <summary>Natural size in world units.</summary>
    public Vector2 size => new(texture.Width / pixelsPerUnit, texture.Height / pixelsPerUnit);

    public override string ToString() => $"Sprite {name}";
}
