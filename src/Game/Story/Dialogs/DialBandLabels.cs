using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The "xN" labels over the dial's bands. The label of the band under the needle grows and shines; the others
/// settle back, quietly dimmed. Outside every band the last lit label stays lit. Runs in real time.
/// </summary>
public sealed class DialBandLabels : Component
{
    public const float LitScale = 1.28f;
    public const float RestAlpha = 0.86f;

    /// <summary>How quickly a label eases towards its target, per second.</summary>
    private const float Speed = 18f;

    /// <summary>One label per band of <see cref="NeedleBands.Bands"/>, left to right.</summary>
    public List<Text> labels { get; } = new();

    public Transform? needle { get; set; }

    /// <summary>The band whose label is lit, or −1 before the needle has entered one.</summary>
    public int lit { get; private set; } = -1;

    protected override void OnEnable()
    {
        lit = -1;
        Follow(1f);
    }

    protected override void LateUpdate() => Follow(MathUtil.Clamp01(Time.unscaledDeltaTime * Speed));

    private void Follow(float step)
    {
        if (needle is not null) lit = NeedleBands.IndexAt(needle.localPosition.X) ?? lit;
        for (var i = 0; i < labels.Count; i++) Ease(labels[i], i == lit, step);
    }

    private static void Ease(Text label, bool on, float step)
    {
        var scale = MathUtil.Lerp(label.transform.localScale.X, on ? LitScale : 1f, step);
        label.transform.localScale = new Vector3(scale, scale, 1f);
        label.color = label.color with { a = MathUtil.Lerp(label.color.a, on ? 1f : RestAlpha, step) };
    }
}
