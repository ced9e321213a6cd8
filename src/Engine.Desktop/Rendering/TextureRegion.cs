using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Where a picture lives on the GPU: a texture and the part of it the picture covers, in the texture's
/// coordinates with v up. Picture coordinates (0..1 over the picture) map into that part.
/// </summary>
public readonly record struct TextureRegion(uint Texture, Box Uv)
{
    public static TextureRegion Whole(uint texture) => new(texture, Box.Unit);

    public Vector2 Map(Vector2 uv) => Uv.At(uv.X, uv.Y);

    public Box Map(Box uv)
    {
        var a = Map(new Vector2(uv.XMin, uv.YMin));
        var b = Map(new Vector2(uv.XMax, uv.YMax));
        return new Box(a.X, a.Y, b.X, b.Y);
    }
}
