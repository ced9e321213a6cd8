using System.Numerics;
using System.Runtime.InteropServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws each live particle as a turned quad of its system's sprite (or a soft dot), shrinking and
/// fading over its lifetime as the system says. The system's settings are read once per frame, and the
/// particles are walked in place.
/// </summary>
internal sealed class ParticleDrawer(QuadBatch batch)
{
    /// <summary>What every particle of one system shares in a frame.</summary>
    private readonly record struct Look(float SizeEnd, float AlphaEnd, float Aspect, TextureRegion Region);

    public void Draw(ParticleSystem system, in Matrix3x2 worldToWindow)
    {
        var particles = system.Particles;
        if (particles.Count == 0) return;
        var toWindow = system.worldSpace ? worldToWindow : system.transform.LocalToWorld * worldToWindow;
        var image = system.sprite?.texture ?? SoftDot.Image;
        var look = new Look(system.sizeOverLifetimeEnd, system.alphaOverLifetimeEnd, image.Height / (float)image.Width, batch.Region(image));
        ReadOnlySpan<ParticleSystem.Particle> live = particles is List<ParticleSystem.Particle> list ? CollectionsMarshal.AsSpan(list) : particles.ToArray();
        foreach (ref readonly var p in live) DrawOne(p, look, toWindow);
    }

    private void DrawOne(in ParticleSystem.Particle p, in Look look, in Matrix3x2 toWindow)
    {
        var t = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
        var size = p.Size * MathUtil.Lerp(1f, look.SizeEnd, t);
        var alpha = MathUtil.Lerp(1f, look.AlphaEnd, t);
        if (size <= 0 || alpha * p.Color.a <= 0) return;
        var angle = p.Rotation * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(angle);
        var ax = new Vector2(cos, sin) * (size * 0.5f);
        var ay = new Vector2(-sin, cos) * (size * look.Aspect * 0.5f);
        var c = p.Position;
        var uv = look.Region.Uv;
        batch.Quad(look.Region.Texture, ColorBytes.From(p.Color, alpha),
            Vector2.Transform(c - ax + ay, toWindow), new Vector2(uv.XMin, uv.YMax),
            Vector2.Transform(c - ax - ay, toWindow), new Vector2(uv.XMin, uv.YMin),
            Vector2.Transform(c + ax - ay, toWindow), new Vector2(uv.XMax, uv.YMin),
            Vector2.Transform(c + ax + ay, toWindow), new Vector2(uv.XMax, uv.YMax));
    }
}
