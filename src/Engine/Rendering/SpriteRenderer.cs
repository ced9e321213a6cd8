using System.Numerics;

namespace SandSort.Engine;

public enum SpriteDrawMode { Simple, Sliced }

/// <summary>
/// Draws a sprite at its transform. In <see cref="SpriteDrawMode.Simple"/> the sprite keeps its natural
/// size; in <see cref="SpriteDrawMode.Sliced"/> it is drawn at <see cref="size"/>, corners kept by the
/// sprite's border. Setting <see cref="size"/> switches to sliced drawing.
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
            drawMode = SpriteDrawMode.Sliced;
            _size = value;
        }
    }
}
