using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Emits textured, tinted quads and triangles into the frame's recorded batch (see <see cref="FrameCommands"/>).
/// Positions are window pixels reached through a matrix; texture coordinates are given with v up and flipped
/// to the texture's top-down rows. Every vertex carries the current clip code (see <see cref="MaskTable"/>)
/// in its depth, which the clipping shader reads back; the default shader ignores it.
/// </summary>
internal sealed class QuadBatch(TextureCache textures, FrameCommands commands)
{
    /// <summary>Clip codes are stored as depth -(0.25 + code / 2^21): exact in a float, inside the view's depth range.</summary>
    public const float CodeScale = 2097152f;

    private readonly Vector2[] _bounds = new Vector2[4];
    private float _depth = DepthOf(0);
    private bool _bounded;
    private Vector4 _view = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public FrameCommands Commands => commands;

    /// <summary>Where a picture is drawn from (uploading it when needed); the recording notes which version of it is drawn.</summary>
    public TextureRegion Region(PixelImage image, int atlasLimit = TextureCache.AtlasLimit)
    {
        var region = textures.Get(image, atlasLimit);
        commands.Mark(image);
        return region;
    }

    /// <summary>As <see cref="Region"/>, for a draw at <paramref name="pixelsPerTexel"/> window pixels per texel (see <see cref="DrawnScale"/>).</summary>
    public TextureRegion DrawnRegion(PixelImage image, float pixelsPerTexel)
    {
        var region = textures.GetDrawn(image, pixelsPerTexel);
        commands.Mark(image);
        return region;
    }

    /// <summary>The clip code given to the vertices that follow (0: unclipped).</summary>
    public void SetClipCode(int code) => _depth = DepthOf(code);

    private static float DepthOf(int code) => -(0.25f + code / CodeScale);

    /// <summary>
    /// Cuts the quads that follow to a convex quadrilateral in window pixels (a mask's outline), so that
    /// nothing is rasterised where the mask would discard it anyway.
    /// </summary>
    public void SetBounds(ReadOnlySpan<Vector2> quad)
    {
        quad.CopyTo(_bounds);
        _bounded = true;
    }

    public void ClearBounds() => _bounded = false;

    /// <summary>The window rectangle drawing is scissored to: quads entirely outside it are not sent.</summary>
    public void SetView(Letterbox view) => _view = new Vector4(view.X, view.Y, view.X + view.Width, view.Y + view.Height);

    /// <summary>Whether a quad would show nothing: fully transparent, or wholly past one side of the view.</summary>
    private bool Invisible(RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        color.A == 0 ||
        MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)) <= _view.X ||
        MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)) <= _view.Y ||
        MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)) >= _view.Z ||
        MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)) >= _view.W;

    /// <summary>A piece of local space drawn through <paramref name="toWindow"/>, its picture coordinates mapped into <paramref name="region"/>.</summary>
    public void Piece(in TextureRegion region, in Matrix3x2 toWindow, in TexturedBox piece, RlColor color)
    {
        var l = piece.Local;
        var uv = region.Map(piece.Uv);
        Quad(region.Texture, color,
            Vector2.Transform(new Vector2(l.XMin, l.YMax), toWindow), new Vector2(uv.XMin, uv.YMax),
            Vector2.Transform(new Vector2(l.XMin, l.YMin), toWindow), new Vector2(uv.XMin, uv.YMin),
            Vector2.Transform(new Vector2(l.XMax, l.YMin), toWindow), new Vector2(uv.XMax, uv.YMin),
            Vector2.Transform(new Vector2(l.XMax, l.YMax), toWindow), new Vector2(uv.XMax, uv.YMax));
    }

    public void Quad(uint texture, RlColor color,
        Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3)
    {
        if (Invisible(color, p0, p1, p2, p3)) return;
        if (_bounded)
        {
            QuadWithin(texture, color, [new(p0, uv0), new(p1, uv1), new(p2, uv2), new(p3, uv3)]);
            return;
        }
        Open(texture, color);
        Vertex(p0, uv0);
        Vertex(p1, uv1);
        Vertex(p2, uv2);
        Vertex(p3, uv3);
        Close();
    }

    /// <summary>The part of a quad inside the bounds, as a fan sent four corners at a time.</summary>
    private void QuadWithin(uint texture, RlColor color, ReadOnlySpan<ClipVertex> quad)
    {
        Span<ClipVertex> cut = stackalloc ClipVertex[ConvexClipper.MaxVertices];
        var n = ConvexClipper.Clip(quad, _bounds, cut);
        if (n < 3) return;
        Open(texture, color);
        for (var i = 1; i + 1 < n; i += 2)
        {
            var last = Math.Min(i + 2, n - 1);
            Vertex(cut[0].Position, cut[0].Uv);
            Vertex(cut[i].Position, cut[i].Uv);
            Vertex(cut[i + 1].Position, cut[i + 1].Uv);
            Vertex(cut[last].Position, cut[last].Uv);
        }
        Close();
    }

    /// <summary>
    /// A triangle, sent as a quad whose last corner repeats the third: the batch stays in quad mode, since a
    /// change of primitive mode would also reset the batch's texture.
    /// </summary>
    public void Triangle(uint texture, RlColor color, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2) =>
        Quad(texture, color, p0, uv0, p1, uv1, p2, uv2, p2, uv2);

    /// <summary>The depth that carries the current clip code.</summary>
    public float Depth => _depth;

    /// <summary>Starts quads of a texture and a tint; corners follow, then <see cref="Close"/>.</summary>
    public void Open(uint texture, RlColor color)
    {
        commands.Texture(texture);
        commands.Begin(BatchCalls.Quads);
        commands.Color(color.R, color.G, color.B, color.A);
    }

    /// <summary>Ends the quads begun by <see cref="Open"/> (on replay, a full batch is drawn here).</summary>
    public void Close()
    {
        commands.End();
        commands.Texture(0);
    }

    private void Vertex(Vector2 p, Vector2 uv) => commands.Corner(uv.X, 1f - uv.Y, p.X, p.Y, _depth);
}
