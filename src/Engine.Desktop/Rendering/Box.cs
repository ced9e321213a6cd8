namespace SandSort.Engine.Desktop;

/// <summary>An axis-aligned rectangle by its corners (y up for local and texture space).</summary>
public readonly record struct Box(float XMin, float YMin, float XMax, float YMax)
{
    public static Box FromRect(float x, float y, float width, float height) => new(x, y, x + width, y + height);

    public static readonly Box Unit = new(0, 0, 1, 1);

    public float Width => XMax - XMin;
    public float Height => YMax - YMin;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The point at fractions (u, v) of the box.</summary>
    public System.Numerics.Vector2 At(float u, float v) => new(XMin + u * Width, YMin + v * Height);
}

/// <summary>One piece of a picture: where it goes in local space and which part of the texture it shows (v up).</summary>
public readonly record struct TexturedBox(Box Local, Box Uv);
