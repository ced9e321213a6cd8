namespace SandSort.Engine;

/// <summary>Base of drawn interface elements. A graphic with <see cref="raycastTarget"/> takes taps over its rectangle.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.White;
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' is an interface element without a RectTransform");

    /// <summary>Opacity from the enclosing opacity groups, multiplied down the hierarchy.</summary>
    public float GroupAlpha
    {
        get
        {
            var alpha = 1f;
            for (var t = transform; t is not null; t = t.parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g is not null && g.enabled)
                {
                    alpha *= g.alpha;
                    if (g.ignoreParentGroups) break;
                }
            }
            return alpha;
        }
    }

    /// <summary>The canvas this graphic is drawn on.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();
}
