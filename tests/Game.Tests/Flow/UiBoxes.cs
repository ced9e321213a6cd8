using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Tests.Flow;

/// <summary>Axis-aligned world boxes of UI elements, for checks that one element leaves another in view.</summary>
internal static class UiBoxes
{
    public static (Vector2 min, Vector2 max) WorldBox(RectTransform rt)
    {
        var (x, y, w, h) = rt.rect;
        var a = rt.TransformPoint(new Vector3(x, y, 0));
        var b = rt.TransformPoint(new Vector3(x + w, y + h, 0));
        return (Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    public static bool Overlaps((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
