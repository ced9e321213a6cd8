using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// One picture of a character, drawn in figure units (a 640 × 1800 frame, y down) into a surface that
/// covers only the region it needs, at <see cref="TexelsPerUnit"/>. It becomes a rig attachment placed
/// relative to the figure's centre.
/// </summary>
public sealed class FigureLayer
{
    public const float FrameWidth = 640f;
    public const float FrameHeight = 1800f;

    /// <summary>Texels per figure unit: the figure is drawn at about the size it shows at 480 px wide, with room for the close-up.</summary>
    public const float TexelsPerUnit = 0.6f;

    private readonly float _left;
    private readonly float _top;
    private readonly float _k;

    public FigureLayer(float left, float top, float width, float height, float texelsPerUnit = TexelsPerUnit)
    {
        _left = left;
        _top = top;
        _k = texelsPerUnit;
        Width = width;
        Height = height;
        Surface = new Surface(Math.Max(1, (int)MathF.Ceiling(width * _k)), Math.Max(1, (int)MathF.Ceiling(height * _k)));
    }

    public Surface Surface { get; }
    public float Left => _left;
    public float Top => _top;
    public float Width { get; }
    public float Height { get; }

    /// <summary>Width of one texel in figure units, for edges and strokes.</summary>
    public float Texel => 1f / _k;

    private float X(float x) => (x - _left) * _k;
    private float Y(float y) => (y - _top) * _k;
    private float L(float length) => length * _k;

    public IShape Ellipse(float cx, float cy, float rx, float ry) => Sdf.Ellipse(X(cx), Y(cy), L(rx), L(ry));
    public IShape Circle(float cx, float cy, float r) => Sdf.Circle(X(cx), Y(cy), L(r));
    public IShape Capsule(float ax, float ay, float bx, float by, float r) => Sdf.Capsule(X(ax), Y(ay), X(bx), Y(by), L(r));
    public IShape Tapered(float ax, float ay, float bx, float by, float ra, float rb) => Sdf.Tapered(X(ax), Y(ay), X(bx), Y(by), L(ra), L(rb));
    public IShape RoundRect(float cx, float cy, float w, float h, float r) => Sdf.RoundRect(X(cx), Y(cy), L(w), L(h), L(r));
    public IShape Regular(float cx, float cy, float r, int corners = 6) => Sdf.Regular(X(cx), Y(cy), L(r), corners);
    public IShape Star(float cx, float cy, float outer, float inner, int points) => Sdf.Star(X(cx), Y(cy), L(outer), L(inner), points);

    public IShape Polygon(params float[] xy)
    {
        var mapped = new float[xy.Length];
        for (var i = 0; i < xy.Length; i += 2)
        {
            mapped[i] = X(xy[i]);
            mapped[i + 1] = Y(xy[i + 1]);
        }
        return Sdf.Polygon(mapped);
    }

    public IShape Below(float y) => Sdf.Below(Y(y));
    public IShape Above(float y) => Sdf.Above(Y(y));

    public void Fill(IShape shape, Color colour) => Surface.Fill(shape, colour);

    /// <summary>A shape lit from above: a vertical gradient from a lighter to a darker tone.</summary>
    public void Shaded(IShape shape, Color colour, float top, float bottom, float light = 0.12f, float dark = 0.82f) =>
        Surface.Fill(shape, LinearGradient.Vertical(Y(top), Y(bottom), new GradientStops(Lighten(colour, light), colour, Darken(colour, dark))));

    /// <summary>A shaded shape with a soft ink line round it, so that it reads at phone size.</summary>
    public void Inked(IShape shape, Color colour, float top, float bottom, float light = 0.12f, float dark = 0.82f)
    {
        Shaded(shape, colour, top, bottom, light, dark);
        Outline(shape, InkWidth, Darken(colour, 0.55f).WithAlpha(0.7f));
    }

    public const float InkWidth = 4f;

    public void Outline(IShape shape, float width, Color colour) => Surface.Stroke(shape, L(width), colour);

    public void Soft(IShape shape, Color colour, float blur) => Surface.Shadow(shape, colour, L(blur));

    public void InnerShade(IShape shape, Color colour, float width) => Surface.InnerShade(shape, colour, L(width));

    public void FillClipped(IShape shape, IShape clip, Color colour) => Surface.FillClipped(shape, clip, colour);

    public void Erase(IShape shape) => Surface.Erase(shape);

    public static Color Darken(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
    public static Color Lighten(Color c, float k) => Color.Lerp(c, Color.White, k) with { a = c.a };

    /// <summary>The picture as an attachment of <paramref name="slot"/>, centred where it was drawn in the frame.</summary>
    public RigAttachment ToAttachment(string slot, string pictureName)
    {
        var sprite = new Sprite(pictureName, Surface.ToImage(pictureName), new Vector2(0.5f, 0.5f), _k);
        var centre = new Vector2(_left + Width / 2f - FrameWidth / 2f, FrameHeight / 2f - (_top + Height / 2f));
        return new RigAttachment(slot, sprite, centre);
    }
}
