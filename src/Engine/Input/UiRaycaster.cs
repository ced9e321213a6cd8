/*
 * Tries the active canvases in list order and returns the first hit, searching each tree
 * depth-first with the last child first and a parent after its children. A child is tested even
 * where it reaches outside its parent's rectangle.
 */
using System.Numerics;

namespace SandSort.Engine;

/// <summary>Finds the front-most interface element that takes taps at a canvas point.</summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(Vector2 canvasPoint)
    {
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            var hit = Walk(canvas.transform, canvasPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Children drawn later sit in front, so they are tested first.</summary>
    private static GameObject? Walk(Transform t, Vector2 point)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return null;
        var group = go.GetComponent<CanvasGroup>();
        // Ends the search for the whole subtree, whereas an object without a usable graphic rules
        // out only itself, its children having been tested already.
        if (group is not null && group.enabled && !group.blocksRaycasts) return null;
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var hit = Walk(t.GetChild(i), point);
            if (hit is not null) return hit;
        }
        var graphic = go.GetComponent<Graphic>();
        if (graphic is null || !graphic.enabled || !graphic.raycastTarget) return null;
        return t is RectTransform rt && rt.Contains(point) ? go : null;
    }
}
