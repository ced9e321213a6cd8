/*
 * Tests how a ParticleSystem spreads births within a frame and ends its particles' lives. Stream
 * builds an emitter that shoots straight down at a given rate, and the tests advance it in frames
 * of 1/60 s.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Tests.Core;

namespace SandSort.Engine.Tests.Particles;

public class ParticleEmissionTests : EngineTestBase
{
    private static ParticleSystem Stream(float rate)
    {
        var ps = new GameObject("stream").AddComponent<ParticleSystem>();
        ps.emissionRate = rate;
        ps.startSpeed = 6f;
        ps.shapeAngle = -90f;
        ps.startLifetime = 1f;
        ps.gravity = new Vector2(0, -10);
        return ps;
    }

    [Fact]
    public void Particles_of_one_frame_are_spread_along_their_path_not_clumped()
    {
        // 600 a second over 1/60 s makes 10 particles. At speed 6 the oldest has fallen about 0.1.
        var ps = Stream(600);
        Frames(1);
        var ys = ps.Particles.Select(p => p.Position.Y).ToArray();
        Assert.Equal(10, ys.Length);
        Assert.Equal(10, ys.Distinct().Count());
        // The earliest-born particle of the frame has travelled almost a whole frame's way.
        Assert.InRange(ys.Min(), -6f / 60f - 0.01f, -6f / 60f * 0.8f);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_stopped_system_emits_no_more()
    {
        var ps = Stream(60);
        Frames(30);
        ps.Stop();
        var left = ps.particleCount;
        Assert.True(left > 0);
        // A lifetime of 1 s is 60 frames, so after 61 even a particle born just before the stop is
        // gone.
        Frames(61);
        Assert.Equal(0, ps.particleCount);
    }
}
