using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Board;

/// <summary>
/// "SandAdjusting": the stream of sand leaving a lip. Its children fall straight down from the lip: the
/// column ("Sand hu") and the drops ("Sand1") in the run's colour, fine grains ("Sand2") and glints ("Sandversion1").
/// </summary>
public static class SandStreamTemplate
{
    public static Template Instance { get; } = new(PoolNames.SandAdjusting, Build);

    private const float Down = -90f;

    /// <summary>
    /// Start speed and gravity of the falling sand: within the grains' life (0.59 s) they fall about 1.55 units,
    /// from the pouring lip down to the bottom of an empty target, and not beyond it.
    /// </summary>
    private const float StreamSpeed = 1.45f;

    private const float Gravity = -4f;

    private static void Build(GameObject root)
    {
        root.AddComponent<SandAdjusting>();
        Emitter(root, SandStream.Column, "Particle/Dot", rate: 160, size: 0.075f, sizeMax: 0.085f, speed: StreamSpeed, spread: 1.5f, color: Color.White);
        Emitter(root, SandStream.Drops, "Particle/Grain", rate: 45, size: 0.03f, sizeMax: 0.05f, speed: StreamSpeed * 0.9f, spread: 7f, color: Color.White);
        Emitter(root, SandStream.Grains, "Particle/Grain", rate: 60, size: SandStream.RestingGrainSize, sizeMax: -1f, speed: StreamSpeed, spread: 10f,
            color: new Color(1f, 0.97f, 0.9f, 0.8f));
        Emitter(root, SandStream.Version1, "Particle/Star", rate: 12, size: 0.035f, sizeMax: 0.05f, speed: StreamSpeed * 0.85f, spread: 5f, color: Color.White);
        SandStream.Restore(root);
    }

    private static void Emitter(GameObject root, string name, string sprite, float rate, float size, float sizeMax, float speed,
        float spread, Color color)
    {
        var child = new GameObject(name, root.transform);
        var particles = child.AddComponent<ParticleSystem>();
        particles.sprite = ArtKit.Get(sprite);
        particles.startColor = color;
        particles.startLifetime = SandStream.RestingLifetime;
        particles.startSize = size;
        particles.startSizeMax = sizeMax;
        particles.startSpeed = speed;
        particles.startSpeedMax = speed * 1.04f;
        particles.emissionRate = rate;
        particles.shape = ParticleShape.Cone;
        particles.shapeAngle = Down;
        particles.shapeSpread = spread;
        particles.gravity = new Vector2(0, Gravity);
        particles.sizeOverLifetimeEnd = 0.8f;
    }
}
