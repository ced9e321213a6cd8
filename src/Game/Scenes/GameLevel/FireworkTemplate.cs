/*
 * Builds the pooled firework object: a root with its behaviour components and six child particle
 * systems, one per visual layer. Build adds the components and then calls one method per layer;
 * each gets a particle system with shared defaults from Layer and overrides what makes it
 * distinct. Layer names come from FireworkColours, which later finds the children by them and
 * tints them, so no colour is set here. The layers occupy sorting orders 1200 to 1205, glitter
 * lowest and flash on top.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Board;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// "WinFx", one firework of a win: a flash and an expanding ring, a sphere of sparks that slows and
/// falls, tumbling stars and confetti, and glitter that keeps drifting down after the burst. Each firework
/// takes a fresh colour pair (<see cref="FireworkColours"/>). Fireworks draw over the dialogs' dimmed
/// backdrop and the reward dialog, below the host's adverts and the toast.
/// </summary>
public static class FireworkTemplate
{
    public const int SortingOrder = 1200;

    public static Template Instance { get; } = new(PoolNames.WinFx, Build);

    private static void Build(GameObject root)
    {
        root.AddComponent<WinFx>();
        // Added while the root has no layers yet; it looks them up by name on each enable and
        // tolerates missing ones, so this order does no harm.
        root.AddComponent<FireworkColours>();
        Flash(root);
        Ring(root);
        Sparks(root);
        Stars(root);
        Confetti(root);
        Glitter(root);
    }

    private static void Flash(GameObject root)
    {
        // A single motionless particle, gone after 0.25, the shortest life of the layers; its
        // order of 1205 keeps it above the rest.
        var flash = Layer(root, FireworkColours.Flash, "Particle/Dot", 1, SortingOrder + 5);
        flash.startSpeed = 0f;
        flash.startSize = 0.7f;
        flash.startLifetime = 0.25f;
        flash.sizeOverLifetimeEnd = 1.8f;
    }

    private static void Ring(GameObject root)
    {
        var ring = Layer(root, FireworkColours.Ring, "Particle/Ring", 1, SortingOrder + 4);
        ring.startSpeed = 0f;
        ring.startSize = 0.3f;
        ring.startLifetime = 0.55f;
        ring.sizeOverLifetimeEnd = 8f;
    }

    private static void Sparks(GameObject root)
    {
        var sparks = Layer(root, FireworkColours.Sparks, "Particle/Dot", 80, SortingOrder + 2);
        sparks.shape = ParticleShape.Circle;
        sparks.shapeRadius = 0.03f;
        sparks.startSpeed = 3.0f;
        sparks.startSpeedMax = 5.0f;
        // Drag takes away the fast launch speed of 3 to 5, after which the downward gravity
        // dominates the path.
        sparks.drag = 2.6f;
        sparks.gravity = new Vector2(0, -1.3f);
        sparks.startSize = 0.07f;
        sparks.startSizeMax = 0.12f;
        sparks.startLifetime = 1.35f;
        sparks.sizeOverLifetimeEnd = 0.25f;
    }

    private static void Stars(GameObject root)
    {
        var stars = Layer(root, FireworkColours.Stars, "Particle/Star", 16, SortingOrder + 3);
        stars.shape = ParticleShape.Circle;
        stars.startSpeed = 1.0f;
        stars.startSpeedMax = 2.3f;
        stars.drag = 1.8f;
        stars.gravity = new Vector2(0, -0.8f);
        stars.startSize = 0.16f;
        stars.startSizeMax = 0.28f;
        stars.angularSpeed = 220f;
        stars.startLifetime = 1.6f;
        stars.sizeOverLifetimeEnd = 0.4f;
    }

    private static void Confetti(GameObject root)
    {
        var confetti = Layer(root, FireworkColours.Confetti, "Particle/Confetti", 26, SortingOrder + 1);
        confetti.shape = ParticleShape.Circle;
        confetti.startSpeed = 1.4f;
        confetti.startSpeedMax = 3.0f;
        confetti.drag = 1.5f;
        confetti.gravity = new Vector2(0, -2.4f);
        confetti.startSize = 0.08f;
        confetti.startSizeMax = 0.13f;
        confetti.angularSpeed = 540f;
        confetti.startLifetime = 1.9f;
        // Replaces the full fade-out set by Layer, so confetti is still faintly visible when its
        // life ends.
        confetti.alphaOverLifetimeEnd = 0.2f;
    }

    private static void Glitter(GameObject root)
    {
        // The only layer without a burst: it emits 45 a second for 1.1 seconds, about 50 grains.
        // The last ones live 1.2 more, so glitter ends near 2.3 seconds, after the confetti at
        // about 2.0.
        var glitter = Layer(root, FireworkColours.Glitter, "Particle/Grain", 0, SortingOrder);
        glitter.emissionRate = 45f;
        glitter.duration = 1.1f;
        glitter.shape = ParticleShape.Circle;
        glitter.shapeRadius = 0.9f;
        glitter.startSpeed = 0.05f;
        glitter.startSpeedMax = 0.25f;
        glitter.gravity = new Vector2(0, -0.9f);
        glitter.startSize = 0.035f;
        glitter.startSizeMax = 0.065f;
        glitter.startLifetime = 1.2f;
    }

    private static ParticleSystem Layer(GameObject root, string name, string sprite, int burst, int order)
    {
        // Defaults describe a one-shot burst that fades to nothing and does not start by itself.
        // Callers must set their own values after this returns, as Glitter does with rate and
        // duration.
        var particles = new GameObject(name, root.transform).AddComponent<ParticleSystem>();
        particles.sprite = ArtKit.Get(sprite);
        particles.loop = false;
        particles.playOnAwake = false;
        particles.emissionRate = 0f;
        particles.burstCount = burst;
        particles.duration = 0.1f;
        particles.alphaOverLifetimeEnd = 0f;
        particles.sortingOrder = order;
        // Tied to the dialog canvas's own order rather than a copied number, so the two stay in
        // step if that order changes.
        particles.overCanvas = BelviaDialogCanvasController.SortingOrder;
        return particles;
    }
}
