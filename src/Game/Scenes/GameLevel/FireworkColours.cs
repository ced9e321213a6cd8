/*
 * Recolours a firework's particle layers whenever its object is enabled, so a reused instance can
 * look different each time. OnEnable draws one random pair and passes colours blended from it to
 * Tint, which finds a layer by name and sets its two start colours.
 */
using SandSort.Engine;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.SceneBuilders;

/// <summary>Gives a firework one of the festive colour pairs each time it is taken from the pool.</summary>
public sealed class FireworkColours : Component
{
    /// <summary>
    /// FireworkTemplate names the child objects with these constants and Tint looks them up by the
    /// same ones, so both sides must keep using them.
    /// </summary>
    public const string Flash = "Flash";
    public const string Ring = "Ring";
    public const string Sparks = "Sparks";
    public const string Stars = "Stars";
    public const string Confetti = "Confetti";
    public const string Glitter = "Glitter";

    private static readonly (Color main, Color second)[] Pairs =
    [
        (Palette.Pink, Palette.Gold),
        (Palette.Blue, Color.FromHex("#7DF9FF")),
        (Palette.Green, Color.FromHex("#E8FF6A")),
        (Palette.Purple, Palette.Pink),
        (Palette.Orange, Color.FromHex("#FFF2A8")),
        (Palette.Red, Palette.Gold),
    ];

    private static readonly Color Warm = Color.FromHex("#FFF6D8");

    protected override void OnEnable()
    {
        var (main, second) = Pairs[Random.Shared.Next(Pairs.Length)];
        Tint(Flash, Color.Lerp(main, Color.White, 0.7f), null);
        Tint(Ring, Color.Lerp(main, Color.White, 0.35f), null);
        Tint(Sparks, main, second);
        Tint(Stars, Color.Lerp(second, Color.White, 0.4f), Color.White);
        Tint(Confetti, main, second);
        Tint(Glitter, Warm, second);
    }

    private void Tint(string layer, Color first, Color? other)
    {
        // A layer that is not found is skipped silently and keeps its previous colours.
        var particles = transform.Find(layer)?.gameObject.GetComponent<ParticleSystem>();
        if (particles == null) return;
        particles.startColor = first;
        particles.startColor2 = other;
    }
}
