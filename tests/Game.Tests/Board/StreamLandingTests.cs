/*
 * Checks where the falling sand and the completion spray appear, and that the tutorial text leaves
 * with the tutorial. The sand tests read the start speed and gravity of the particle system and
 * work out the grains' path by formula, so they draw nothing. The spray and tutorial tests play
 * real pours by tapping tubes and running frames. FindSpray looks the spray up in the shared
 * object pool, so it only finds it once a tube has been completed.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>Where the falling sand and the completion spray show: inside the target and above the completed tube.</summary>
public sealed class StreamLandingTests : BoardTestBase
{
    [Theory]
    [InlineData(0.4f)]
    [InlineData(1.2f)]
    [InlineData(1.55f)]
    public void An_aimed_grain_ends_its_life_at_the_aimed_depth_and_never_below_it(float fall)
    {
        Build(Level(3, [0, 0, 1, 1]));
        var stream = SandStreamTemplate.Instance.Instantiate();
        SandStream.Aim(stream, fall);
        var grains = SandStream.Particles(stream, SandStream.Version1)!;
        float speed = grains.startSpeed, pull = grains.gravity.Y;

        // Depth counts downwards from the stream's origin. The gravity term is subtracted, so it
        // slows the grain; the deepest point is kept apart from the last one to catch a grain that
        // overshoots and rises again.
        float deepest = 0f, at = 0f;
        for (float t = 0f; t <= SandStream.RestingLifetime; t += Frame)
        {
            float depth = speed * t - pull * t * t / 2f;
            deepest = MathF.Max(deepest, depth);
            at = depth;
        }

        // The last sample can fall up to one frame short of the full lifetime, hence the wider
        // margin on the shallow side.
        Assert.InRange(deepest, 0f, fall + 0.01f);
        Assert.InRange(at, fall - 0.02f, fall + 0.01f);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    public void The_stream_of_a_pour_is_aimed_at_the_bottom_of_its_target(int source, int target)
    {
        Build(Level(4, [0, 0, 1, 1], [1, 1, 0, 0]));
        Tap(Tube(source));
        Tap(Tube(target));
        // The stream hangs on the source's top run and does not exist at the tap, so frames run
        // until it appears, 120 at most.
        GameObject? stream = null;
        for (int frame = 0; frame < 120 && stream == null; frame++)
        {
            Runtime.Tick(Frame);
            stream = Tube(source).TopBubble()?.sand;
        }

        Assert.NotNull(stream);
        var grains = SandStream.Particles(stream, SandStream.Version1)!;
        float life = SandStream.RestingLifetime;
        float reach = grains.startSpeed * life - grains.gravity.Y * life * life / 2f;
        Assert.Equal(stream.transform.position.Y - Tube(target).SandBottomY(), reach, 2);
    }

    [Fact]
    public void The_completion_spray_bursts_above_the_completed_tube()
    {
        // Portions are listed bottom to top. Pouring 1 into 3 leaves tube 1 with 0, 0; pouring 2
        // into 1 then adds the other two 0s and completes it.
        Build(Level(3, [0, 0, 1, 1], [1, 1, 0, 0]));
        Tap(Tube(1));
        Tap(Tube(3));
        RunUntilPoursEnd();
        Tap(Tube(2));
        Tap(Tube(1));
        ParticleSystem? sparks = null;
        for (int frame = 0; frame < 300 && sparks is not { particleCount: > 0 }; frame++)
        {
            Runtime.Tick(Frame);
            sparks = FindSpray();
        }

        Assert.NotNull(sparks);
        var above = Tube(1).transform.position + new Vector3(0, PlayingConfig.Instance.GetConfig().sand_spray, 0);
        // World-space particles already carry board positions; otherwise each position is relative
        // to the emitter and needs its place added.
        var offset = sparks.worldSpace ? Vector2.Zero : new Vector2(sparks.transform.position.X, sparks.transform.position.Y);
        foreach (var spark in sparks.Particles)
            Assert.InRange(Vector2.Distance(spark.Position + offset, new Vector2(above.X, above.Y)), 0f, 0.1f);
    }

    [Fact]
    public void The_tutorial_text_goes_when_the_tutorial_ends()
    {
        Build(Level(4, [0, 0, 1, 1], [1, 1, 0, 0]), tutorial: true);
        Tap(Tube(1));
        Run(0.3f);
        Assert.NotNull(GameObject.Find(Teach.TeachTextPath));

        Tap(Tube(3));
        RunUntilPoursEnd();

        Assert.Null(GameObject.Find(Teach.TeachTextPath));
    }

    /// <summary>
    /// Gives null while the pool manager, the spray's pool or an active item is missing, which lets
    /// the caller poll it each frame.
    /// </summary>
    private static ParticleSystem? FindSpray()
    {
        var pools = PoolManager.Instance;
        if (pools == null || !pools.Mypool.TryGetValue(PoolNames.SandSprayFinal, out var pool)) return null;
        return pool.subPool.FirstOrDefault(item => item.activeSelf)?.GetComponentInChildren<ParticleSystem>();
    }
}
