using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// Keeps an element clear of the unsafe screen edges. The offsets are computed once per process in canvas
/// units (1125 across): before its first frame a <see cref="AdapterPosition.Top"/> or
/// <see cref="AdapterPosition.Middle"/> element moves down by the top offset, a
/// <see cref="AdapterPosition.Bottom"/> element up by the bottom offset.
/// </summary>
public sealed class UIAdapter : Component
{
    private static (float top, float bottom)? _offsets;

    static UIAdapter() => StaticStateReset.Register(() =>
    {
        _offsets = null;
        SafeAreaSource = () => SafeArea.FullScreen;
    });

    public AdapterPosition positionType { get; set; } = AdapterPosition.Top;

    /// <summary>Where the safe area comes from (a host with a notch replaces it before the first screen).</summary>
    public static Func<SafeArea> SafeAreaSource { get; set; } = () => SafeArea.FullScreen;

    public static float TopOffset => Offsets.top;
    public static float BottomOffset => Offsets.bottom;

    private static (float top, float bottom) Offsets => _offsets ??= Compute(SafeAreaSource());

    /// <summary>The unsafe strips at the top and bottom of the screen, in canvas units.</summary>
    public static (float top, float bottom) Compute(SafeArea safe)
    {
        var unitsPerPixel = Canvas.ReferenceWidth / Screen.width;
        var top = (Screen.height - safe.height - safe.y) * unitsPerPixel;
        var bottom = safe.y * unitsPerPixel;
        return (top, bottom);
    }

    protected override void Start()
    {
        if (transform is not RectTransform rt) return;
        var shift = positionType == AdapterPosition.Bottom ? BottomOffset : -TopOffset;
        rt.anchoredPosition += new System.Numerics.Vector2(0, shift);
    }
}
