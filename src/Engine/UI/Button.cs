using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// A tappable interface element. While pressed it shrinks slightly and tints its target graphic;
/// a tap invokes <see cref="onClick"/> when the button and every enclosing opacity group are interactable.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Vector3 _restScale = Vector3.One;
    private bool _pressed;

    public ButtonClickedEvent onClick { get; } = new();
    public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted by the button's state; the image on the same object by default.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color pressedTint { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);
    public Color disabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);
    public float pressedScale { get; set; } = 0.94f;

    /// <summary>Raised for every accepted tap, before the listeners (the game plays its click sound here).</summary>
    public static event Action<Button>? AnyClicked;

    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled && !g.interactable) return false;
            if (g is not null && g.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>The tint the renderer multiplies into the target graphic's colour now.</summary>
    public Color CurrentTint => !IsInteractable() ? disabledTint : _pressed ? pressedTint : Color.White;

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        _restScale = transform.localScale;
        transform.localScale = _restScale * pressedScale;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        AnyClicked?.Invoke(this);
        onClick.Invoke();
    }

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        transform.localScale = _restScale;
    }

    internal static void ResetEvents() => AnyClicked = null;
}
