using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws each live particle as a turned quad of its system's sprite (or a soft dot), shrinking and
/// fading over its lifetime as the system says.
/// </summary>
internal sealed class ParticleDrawer(TextureCache textures)
{
    public void Draw(ParticleSystem system, in Matrix3x2 worldToWindow)
    {
        var particles = system.Particles;
        if (particles.Count == 0) return;
        var toWindow = system.worldSpace ? worldToWindow : system.transform.LocalToWorld * worldToWindow;
        var image = system.sprite?.texture ?? SoftDot.Image;
        var aspect = image.Height / (float)image.Width;
        var region = textures.Get(image);
        for (var i = 0; i < particles.Count; i++) DrawOne(particles[i], system, aspect, region, toWindow);
    }

    private static void DrawOne(in ParticleSystem.Particle p, ParticleSystem system, float aspect, in TextureRegion region, in Matrix3x2 toWindow)
    {
        var t = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
        var size = p.Size * MathUtil.Lerp(1f, system.sizeOverLifetimeEnd, t);
        var alpha = MathUtil.Lerp(1f, system.alphaOverLifetimeEnd, t);
        if (size <= 0 || alpha * p.Color.a <= 0) return;
        var angle = p.Rotation * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(angle);
        var ax = new Vector2(cos, sin) * (size * 0.5f);
        var ay = new Vector2(-sin, cos) * (size * aspect * 0.5f);
        var c = p.Position;
        var uv = region.Uv;
        QuadBatch.Quad(region.Texture, ColorBytes.From(p.Color, alpha),
            Vector2.Transform(c - ax + ay, toWindow), new Vector2(uv.XMin, uv.YMax),
            Vector2.Transform(c - ax - ay, toWindow), new Vector2(uv.XMin, uv.YMin),
            Vector2.Transform(c + ax - ay, toWindow), new Vector2(uv.XMax, uv.YMin),
            Vector2.Transform(c + ax + ay, toWindow), new Vector2(uv.XMax, uv.YMax));
    }
}
