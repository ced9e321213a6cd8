using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Board;

/// <summary>
/// "SandAdjusting": the stream of sand leaving a lip. Its children fall straight down from the lip: the body
/// of the stream ("Sandversion1") and fine grains ("Sand2"), both tinted with the run's colour, a pale sheen
/// over the column ("Sand hu") and light drops ("Sand1"). When the drain ends the sheen and the drops go at
/// once and no new sand is born, while what is already falling finishes its fall into the target: the
/// stream's tail drops into the target instead of vanishing in mid-air. Each pour aims the fall at the
/// target's bottom (<see cref="SandStream.Aim"/>). The body is a dense fall of coarse grains with finer ones
/// scattered around it, so it reads as pouring sand; a small spray (<see cref="SandSplash"/>) marks where it lands.
/// </summary>
public static class SandStreamTemplate
{
    public static Template Instance { get; } = new(PoolNames.SandAdjusting, Build);

    private const float Down = -90f;

    /// <summary>Fall used until a pour aims the stream: from a pouring lip to the bottom of an empty target.</summary>
    public const float DefaultFall = 1.5f;

    private static void Build(GameObject root)
    {
        root.AddComponent<SandAdjusting>();
        Emitter(root, SandStream.Version1, "Particle/Grain", rate: 260, size: 0.034f, sizeMax: 0.05f, spread: 0.7f, color: Color.White);
        Emitter(root, SandStream.Grains, "Particle/Grain", rate: 240, size: SandStream.RestingGrainSize, sizeMax: 0.032f, spread: 2.2f, color: Color.White);
        Emitter(root, SandStream.Column, "Particle/Dot", rate: 120, size: 0.035f, sizeMax: 0.04f, spread: 0.3f, color: new Color(1f, 1f, 1f, 0.3f));
        Emitter(root, SandStream.Drops, "Particle/Grain", rate: 30, size: 0.02f, sizeMax: 0.03f, spread: 1.5f, color: new Color(1f, 0.98f, 0.92f, 0.7f));
        SandSplash.Build(root);
        SandStream.Restore(root);
        SandStream.Aim(root, DefaultFall);
    }

    private static void Emitter(GameObject root, string name, string sprite, float rate, float size, float sizeMax, float spread, Color color)
    {
        var child = new GameObject(name, root.transform);
        var particles = child.AddComponent<ParticleSystem>();
        particles.sprite = ArtKit.Get(sprite);
        particles.startColor = color;
        particles.startLifetime = SandStream.RestingLifetime;
        particles.startSize = size;
        particles.startSizeMax = sizeMax;
        particles.emissionRate = rate;
        particles.shape = ParticleShape.Cone;
        particles.shapeAngle = Down;
        particles.shapeSpread = spread;
        particles.sizeOverLifetimeEnd = 0.8f;
    }
}
