namespace SandSort.Engine;

/// <summary>One entry of a sequence's timeline: a tween playing from Start to End, or a callback at Start.</summary>
internal readonly record struct SequenceItem(double Start, double End, Tween? Tween, Action? Callback)
{
    public SequenceItem Shifted(double by) => this with { Start = Start + by, End = End + by };
}
