using System.Numerics;

namespace SandSort.Engine.Desktop.Demo;

/// <summary>Pictures the demo draws, generated from distance functions with one-pixel soft edges.</summary>
internal static class DemoArt
{
    public const float PixelsPerUnit = 100f;

    public static Sprite Circle(string name, int diameter, Color color)
    {
        var r = diameter * 0.5f;
        return Sprite(Shape(name, diameter, diameter, (x, y) => new Vector2(x - r, y - r).Length() - r + 0.5f, color));
    }

    /// <summary>A rounded rectangle with corner radius in pixels; with a border, a sliced sprite keeps the corners.</summary>
    public static Sprite RoundedRect(string name, int width, int height, float radius, Color color, bool sliced = false)
    {
        var image = Shape(name, width, height, (x, y) => RoundedBox(x - width * 0.5f, y - height * 0.5f, width * 0.5f - 0.5f, height * 0.5f - 0.5f, radius, radius), color);
        var b = sliced ? radius + 2 : 0;
        return new Sprite(name, image, border: new Vector4(b, b, b, b));
    }

    /// <summary>A test tube: small radius at the open top, a round bottom.</summary>
    public static Sprite Tube(string name, int width, int height, Color fill, Color rim, float rimPixels)
    {
        var image = new PixelImage(name, width, height);
        float Distance(float x, float y) => RoundedBox(x - width * 0.5f, y - height * 0.5f, width * 0.5f - 1, height * 0.5f - 1, 8, width * 0.5f - 1);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = Distance(x + 0.5f, y + 0.5f);
                var inside = Coverage(d);
                var interior = Coverage(d + rimPixels);
                var c = Color.Lerp(rim, fill, interior);
                image.SetPixel(x, y, c.WithAlpha(c.a * inside));
            }
        }
        return Sprite(image);
    }

    /// <summary>Diagonal stripes of the given colours.</summary>
    public static Sprite Stripes(string name, int size, Color[] colors, int stripePixels)
    {
        var image = new PixelImage(name, size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                image.SetPixel(x, y, colors[(x + y) / stripePixels % colors.Length]);
        return Sprite(image);
    }

    /// <summary>A thick ring (for the radial fill).</summary>
    public static Sprite Ring(string name, int diameter, float thickness, Color color)
    {
        var r = diameter * 0.5f;
        return Sprite(Shape(name, diameter, diameter, (x, y) => MathF.Abs(new Vector2(x - r, y - r).Length() - (r - thickness * 0.5f - 1)) - thickness * 0.5f, color));
    }

    public static Sprite Solid(string name, Color color) => Sprite(Shape(name, 8, 8, (_, _) => -1, color));

    private static Sprite Sprite(PixelImage image) => new(image.Name, image, pixelsPerUnit: PixelsPerUnit);

    private static PixelImage Shape(string name, int width, int height, Func<float, float, float> distance, Color color)
    {
        var image = new PixelImage(name, width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, color.WithAlpha(color.a * Coverage(distance(x + 0.5f, y + 0.5f))));
        return image;
    }

    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    /// <summary>Signed distance to a box of half-size (hx, hy) whose top corners (y &lt; 0 in rows) and bottom corners have their own radius.</summary>
    private static float RoundedBox(float px, float py, float hx, float hy, float topRadius, float bottomRadius)
    {
        var r = py < 0 ? topRadius : bottomRadius;
        r = MathF.Min(r, MathF.Min(hx, hy));
        var qx = MathF.Abs(px) - hx + r;
        var qy = MathF.Abs(py) - hy + r;
        var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }
}
