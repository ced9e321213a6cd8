using System.Numerics;

namespace SandSort.Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>
/// Draws a sprite at its transform. In <see cref="SpriteDrawMode.Simple"/> the sprite keeps its natural
/// size; in <see cref="SpriteDrawMode.Sliced"/> it is drawn at <see cref="size"/>, corners kept by the
/// sprite's border; in <see cref="SpriteDrawMode.Tiled"/> it fills <see cref="size"/> with copies at its
/// natural scale (the top border once along the top edge, the rest repeated below it and sideways from the
/// pivot), so a texture's grain keeps its look at any size. Setting <see cref="size"/> switches a simple
/// renderer to sliced drawing.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private Vector2 _size;

    public Color color { get; set; } = Color.White;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteDrawMode drawMode { get; set; }

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (drawMode == SpriteDrawMode.Simple && value is not null) _size = value.size;
        }
    }

    /// <summary>Drawn size in local units (before the transform's scale).</summary>
    public Vector2 size
    {
        get => drawMode == SpriteDrawMode.Simple && _sprite is not null ? _sprite.size : _size;
        set
        {
            if (drawMode == SpriteDrawMode.Simple) drawMode = SpriteDrawMode.Sliced;
            _size = value;
        }
    }
}
