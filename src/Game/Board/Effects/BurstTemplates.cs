/*
 * Defines two effect templates, each giving its root one component and one child particle emitter.
 * Both callbacks first call Burst for the settings they share, then set colour, shape, speed, size
 * and lifetime on the emitter it returns. The templates are named by PoolNames constants, and
 * MainController2.CreateWinFx requests the fireworks through the same constant.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Board;

/// <summary>The one-shot effects: the completion spray ("SandSprayFinal") and the win's fireworks ("WinFx").</summary>
public static class BurstTemplates
{
    public const int SpraySortingOrder = 900;
    public const int FireworkSortingOrder = 950;

    public static Template Spray { get; } = new(PoolNames.SandSprayFinal, root =>
    {
        root.AddComponent<SandSpray>();
        var sparks = Burst(root, "Sparks", "Particle/Star", 28, SpraySortingOrder);
        sparks.startColor = new Color(1f, 0.92f, 0.55f);
        sparks.startColor2 = Color.White;
        sparks.shape = ParticleShape.Cone;
        sparks.shapeAngle = 90f;
        sparks.shapeSpread = 55f;
        // Against the gravity of 3.5 set in Burst, a spark shot straight up at 2.6 peaks after
        // about 0.74 seconds, so within its 0.9 lifetime even the fastest starts to fall.
        sparks.startSpeed = 1.2f;
        sparks.startSpeedMax = 2.6f;
        sparks.startSize = 0.05f;
        sparks.startSizeMax = 0.11f;
        sparks.startLifetime = 0.9f;
    });

    public static Template Firework { get; } = new(PoolNames.WinFx, root =>
    {
        root.AddComponent<WinFx>();
        var confetti = Burst(root, "Confetti", "Particle/Confetti", 60, FireworkSortingOrder);
        confetti.startColor = new Color(1f, 0.4f, 0.5f);
        confetti.startColor2 = new Color(0.4f, 0.8f, 1f);
        confetti.shape = ParticleShape.Circle;
        confetti.shapeRadius = 0.05f;
        confetti.startSpeed = 1.5f;
        confetti.startSpeedMax = 3.5f;
        confetti.startSize = 0.06f;
        confetti.startSizeMax = 0.12f;
        confetti.startLifetime = 1.4f;
        confetti.angularSpeed = 360f;
        confetti.drag = 1.2f;
    });

    private static ParticleSystem Burst(GameObject root, string name, string sprite, int count, int order)
    {
        var child = new GameObject(name, root.transform);
        var particles = child.AddComponent<ParticleSystem>();
        particles.sprite = ArtKit.Get(sprite);
        // With looping off and a zero emission rate, the burst is the only source of particles: 28
        // sparks or 60 confetti pieces.
        particles.loop = false;
        particles.emissionRate = 0f;
        particles.burstCount = count;
        particles.duration = 0.1f;
        particles.gravity = new Vector2(0, -3.5f);
        // Particles fade to nothing by the end of their life instead of vanishing abruptly.
        particles.alphaOverLifetimeEnd = 0f;
        particles.sortingOrder = order;
        // The burst fires as the effect is taken from its pool, before it is put in place: simulated in the
        // effect's own space, it bursts wherever the effect is then placed.
        particles.worldSpace = false;
        return particles;
    }
}
