using System.Runtime.CompilerServices;
using SandSort.Engine;

namespace SandSort.Game.Art.Drawing;

/// <summary>
/// A drawing target of premultiplied float RGBA pixels, top row first. Shapes are composited onto it
/// with "over"; <see cref="ToImage"/> converts the result into a straight-alpha <see cref="PixelImage"/>.
/// </summary>
public sealed class Surface
{
    private readonly float[] _data;

    public Surface(int width, int height) : this(width, height, 1f)
    {
    }

    /// <param name="scale">
    /// Pixels per drawing unit: the painter's shapes, strokes and paints are given in drawing units, so a
    /// picture laid out at one size can be drawn at a smaller one (the pixel grid itself is width × height).
    /// </param>
    public Surface(int width, int height, float scale)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "surface needs a positive size");
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale), "surface needs a positive scale");
        Width = width;
        Height = height;
        Scale = scale;
        Texel = 1f / scale;
        _data = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per drawing unit (1 for a surface drawn at its own size).</summary>
    public float Scale { get; }

    /// <summary>The width of one pixel in drawing units: the width of an anti-aliased edge.</summary>
    public float Texel { get; }

    public Rgba this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return new Rgba(_data[i], _data[i + 1], _data[i + 2], _data[i + 3]);
        }
        set
        {
            var i = (y * Width + x) * 4;
            _data[i] = value.R;
            _data[i + 1] = value.G;
            _data[i + 2] = value.B;
            _data[i + 3] = value.A;
        }
    }

    /// <summary>Composites <paramref name="c"/>, weighted by <paramref name="coverage"/>, over the pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Blend(int x, int y, Rgba c, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = c.A * coverage;
        var k = 1f - a;
        _data[i] = c.R * coverage + _data[i] * k;
        _data[i + 1] = c.G * coverage + _data[i + 1] * k;
        _data[i + 2] = c.B * coverage + _data[i + 2] * k;
        _data[i + 3] = a + _data[i + 3] * k;
    }

    /// <summary>Multiplies the pixel's colour and alpha by <paramref name="factor"/> (erases when 0).</summary>
    public void Attenuate(int x, int y, float factor)
    {
        var i = (y * Width + x) * 4;
        _data[i] *= factor;
        _data[i + 1] *= factor;
        _data[i + 2] *= factor;
        _data[i + 3] *= factor;
    }

    public void Clear(Color c)
    {
        var p = Rgba.From(c);
        for (var i = 0; i < _data.Length; i += 4)
        {
            _data[i] = p.R;
            _data[i + 1] = p.G;
            _data[i + 2] = p.B;
            _data[i + 3] = p.A;
        }
    }

    /// <summary>Draws another surface over this one with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public void DrawSurface(Surface source, int left, int top, float opacity = 1f)
    {
        for (var y = 0; y < source.Height; y++)
        {
            var ty = top + y;
            if (ty < 0 || ty >= Height) continue;
            for (var x = 0; x < source.Width; x++)
            {
                var tx = left + x;
                if (tx < 0 || tx >= Width) continue;
                Blend(tx, ty, source[x, y], opacity);
            }
        }
    }

    public PixelImage ToImage(string name)
    {
        var image = new PixelImage(name, Width, Height);
        WriteInto(image.Pixels);
        image.MarkChanged();
        return image;
    }

    private void WriteInto(byte[] pixels)
    {
        for (var i = 0; i < _data.Length; i += 4)
        {
            var a = _data[i + 3];
            if (a <= 1f / 512f)
            {
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 0;
                continue;
            }
            var inv = 1f / a;
            pixels[i] = ToByte(_data[i] * inv);
            pixels[i + 1] = ToByte(_data[i + 1] * inv);
            pixels[i + 2] = ToByte(_data[i + 2] * inv);
            pixels[i + 3] = ToByte(a);
        }
    }

    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)(v * 255f + 0.5f);
}
