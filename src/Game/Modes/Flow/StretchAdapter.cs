using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>Before its first frame, lowers its rectangle's top edge and raises its bottom edge out of the unsafe strips.</summary>
public sealed class StretchAdapter : Component
{
    public bool adapterTop { get; set; } = true;
    public bool adapterBottom { get; set; } = true;

    protected override void Start()
    {
        if (transform is not RectTransform rt) return;
        var top = adapterTop ? UIAdapter.TopOffset : 0f;
        var bottom = adapterBottom ? UIAdapter.BottomOffset : 0f;
        var pivot = rt.pivot.Y;
        rt.sizeDelta -= new Vector2(0, top + bottom);
        rt.anchoredPosition += new Vector2(0, bottom * (1 - pivot) - top * pivot);
    }
}
