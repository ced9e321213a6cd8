/*
 * Builds the particle templates that fill the EffectsManager pool. RoleEffectController.ShowEffect
 * calls EnsurePool before it borrows, and EnsurePool hands the list from All to
 * EffectsManager.Create. Each template's build action receives a root object and adds child
 * particle systems to it through Burst, directly or by way of Bubbles. The systems stay still
 * until ShowEffect plays them.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Story.Assets;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// The character effects, one template per <see cref="EffectType"/>: bursts of sparkles, bubbles and
/// hearts sized in interface units, since the character is drawn with the interface.
/// </summary>
public static class RoleEffectTemplates
{
    private static readonly Color Sparkle = Color.FromHex("#FFF3B0");
    private static readonly Color Pink = Color.FromHex("#FF9AC8");
    private static readonly Color Bubble = Color.FromHex("#CFEFFF");
    private static readonly Color Lilac = Color.FromHex("#D9B8FF");

    /// <summary>Creates the effect pool with every character effect when there is none yet.</summary>
    public static void EnsurePool()
    {
        // The pattern fails for null and for a destroyed manager alike, so a pool that was
        // destroyed is created again on the next effect.
        if (EffectsManager.instance is { IsDestroyed: false }) return;
        EffectsManager.Create(All());
    }

    /// <summary>
    /// Each EffectType that RoleEffectController plays needs an entry here.
    /// </summary>
    public static IEnumerable<Template> All() =>
    [
        Effect(EffectType.fx_washface, root => Bubbles(root, 40, 120f)),
        Effect(EffectType.fx_washhair, root => Bubbles(root, 46, 190f)),
        Effect(EffectType.fx_end, root =>
        {
            Burst(root, "Particle/Star", Sparkle, 40, 420f, 62f, 1.5f, 520f);
            // With speed and radius 0 the single ring stays at the centre. The 5 replaces the 0.3
            // that Burst sets, so it has to be assigned after the call.
            Burst(root, "Particle/Ring", Color.White.WithAlpha(0.8f), 1, 0f, 200f, 0.6f, 0f).sizeOverLifetimeEnd = 5f;
        }),
        Effect(EffectType.fx_Eyes, root => Burst(root, "Particle/Star", Sparkle, 12, 140f, 34f, 1.0f, 110f)),
        Effect(EffectType.fx_face, root =>
        {
            Burst(root, "Particle/Star", Sparkle, 14, 200f, 40f, 1.1f, 150f);
            Burst(root, "Particle/Dot", Pink, 12, 160f, 22f, 1.0f, 130f);
        }),
        Effect(EffectType.fx_hair, root => Burst(root, "Particle/Star", Sparkle, 22, 300f, 46f, 1.2f, 240f)),
        Effect(EffectType.fx_xiezi, root => Burst(root, "Particle/Star", Sparkle, 9, 130f, 30f, 0.9f, 60f)),
        Effect(EffectType.fx_quanshen, root =>
        {
            Burst(root, "Particle/Star", Sparkle, 30, 360f, 52f, 1.3f, 420f);
            Burst(root, "Particle/Dot", Lilac, 18, 300f, 24f, 1.2f, 380f);
        }),
    ];

    private static Template Effect(EffectType type, Action<GameObject> build) => new(type.ToString(), build);

    private static void Bubbles(GameObject root, int count, float radius)
    {
        // The lines below adjust what Burst has set, so they must follow it: the top size goes
        // from 34 to 60 while the lower bound stays at 34 × 0.6 = 20.4.
        var bubbles = Burst(root, "Particle/Ring", Bubble, count, 60f, 34f, 1.6f, radius);
        bubbles.gravity = new Vector2(0, 90f);
        bubbles.startSizeMax = 60f;
        bubbles.alphaOverLifetimeEnd = 0f;
        // Integer division gives half as many dots as rings: 20 for 40 and 23 for 46.
        Burst(root, "Particle/Dot", Color.White.WithAlpha(0.9f), count / 2, 40f, 18f, 1.4f, radius).gravity = new Vector2(0, 70f);
    }

    /// <summary>
    /// Speed and size are upper bounds. The stars of fx_face, with speed 200 and size 40, start at
    /// speeds from 80 to 200 and sizes from 24 to 40. The system is returned so that callers can
    /// override single values.
    /// </summary>
    private static ParticleSystem Burst(GameObject root, string sprite, Color colour, int count, float speed, float size, float lifetime, float radius)
    {
        // Each system gets its own child, so one root can carry several; ShowEffect finds them
        // with GetComponentsInChildren.
        var particles = new GameObject(sprite, root.transform).AddComponent<ParticleSystem>();
        particles.sprite = ArtKit.Get(sprite);
        // Simulated in local space, so the particles follow the anchor when the character moves.
        particles.worldSpace = false;
        particles.useUnscaledTime = true;
        particles.loop = false;
        particles.playOnAwake = false;
        // No steady emission: with looping off, the particles come from the one burst.
        particles.emissionRate = 0f;
        particles.burstCount = count;
        particles.duration = 0.1f;
        particles.startColor = colour;
        particles.startSpeed = speed * 0.4f;
        particles.startSpeedMax = speed;
        particles.drag = 2.2f;
        particles.startSize = size * 0.6f;
        particles.startSizeMax = size;
        particles.angularSpeed = 160f;
        particles.startLifetime = lifetime;
        particles.sizeOverLifetimeEnd = 0.3f;
        particles.alphaOverLifetimeEnd = 0f;
        particles.shape = ParticleShape.Circle;
        particles.shapeRadius = radius;
        return particles;
    }
}
