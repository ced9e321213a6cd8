using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;

namespace SandSort.Game.Modes.Guidance;

/// <summary>
/// The guided first run's overlay: the screen is dimmed, a copy of the pointed button sits on top with a
/// bobbing arrow and a short text above it, and only the copy takes taps. A tap on the copy shows the
/// pointed button again, removes the overlay and does what the button does.
/// </summary>
public sealed class GuidanceCanvasController : Component
{
    public const string ObjectName = "GuidanceCanvas";
    public const string CopyName = "GuidedButton";

    /// <summary>In front of the dialogs, behind the scene loader's cover.</summary>
    public const int SortingOrder = 25000;

    /// <summary>How far the text area's centre sits from the arrow's, on the arrow's side of the button.</summary>
    public const float TextBesideArrow = 300f;

    /// <summary>How far from the middle the text area's centre may go, so it stays on a phone screen.</summary>
    public const float TextAreaReach = 220f;

    static GuidanceCanvasController() => StaticStateReset.Register(() => Current = null);

    /// <summary>The overlay on screen, if any.</summary>
    public static GuidanceCanvasController? Current { get; private set; }

    public Canvas? canvas { get; set; }
    public Text? textGuidance { get; set; }
    public RectTransform? arrow { get; set; }
    public GameObject? textArea { get; set; }

    public GuidanceSteps step { get; private set; }
    public GameObject? pointedButton { get; private set; }
    public Button? copy { get; private set; }

    /// <summary>
    /// Points at <paramref name="originBtn"/> for <paramref name="step"/>; the copy is drawn at <paramref name="scale"/>,
    /// the arrow and text on <paramref name="side"/> of it.
    /// </summary>
    public static GuidanceCanvasController? ShowGuidance(GameObject? originBtn, GuidanceSteps step, float scale, GuidanceTextSide side = GuidanceTextSide.Above)
    {
        if (originBtn is null || originBtn.IsDestroyed)
        {
            Log.Error($"guidance {step}: the button to point at is gone; nothing is shown");
            return null;
        }
        if (Current is { IsDestroyed: false } showing) showing.Dismiss();
        var overlay = GuidanceCanvasTemplate.Create();
        overlay.Fill(originBtn, step, scale, side);
        Current = overlay;
        return overlay;
    }

    /// <summary>Gone with its scene or by a tap: the pointed button is never left hidden.</summary>
    protected override void OnDestroy()
    {
        if (pointedButton is { IsDestroyed: false } origin) origin.SetActive(true);
        pointedButton = null;
        if (Current == this) Current = null;
    }

    private void Fill(GameObject origin, GuidanceSteps guided, float scale, GuidanceTextSide side)
    {
        step = guided;
        pointedButton = origin;
        copy = ButtonCopy.Make(origin, transform, scale);
        copy.onClick.AddListener(OnCopyClick);
        var copyAt = copy.transform.localPosition;
        var copyHeight = copy.gameObject.rectTransform!.sizeDelta.Y * scale;
        var arrowHeight = arrow?.sizeDelta.Y ?? 0f;
        var away = side == GuidanceTextSide.Below ? -1f : 1f;
        var arrowAt = new Vector3(copyAt.X, copyAt.Y + away * (copyHeight * 0.5f + arrowHeight * 0.5f), 0);
        if (arrow is not null)
        {
            arrow.localPosition = arrowAt;
            arrow.localEulerAngles = new Vector3(0, 0, side == GuidanceTextSide.Below ? 180f : 0f);
            arrow.SetAsLastSibling();
            var rest = arrow.anchoredPosition.Y;
            arrow.AnchorPosY(rest + away * 30f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(arrow);
        }
        var text = GuidanceText.Of(guided);
        textArea?.SetActive(text is not null);
        if (text is not null && textArea is not null)
        {
            textArea.transform.localPosition = new Vector3(Math.Clamp(arrowAt.X, -TextAreaReach, TextAreaReach), arrowAt.Y + away * TextBesideArrow, 0);
            if (textGuidance is not null) textGuidance.text = text;
        }
        origin.SetActive(false);
    }

    private void OnCopyClick()
    {
        var origin = pointedButton;
        Dismiss();
        if (origin is null || origin.IsDestroyed) return;
        origin.GetComponent<Button>()?.onClick.Invoke();
    }

    /// <summary>Shows the pointed button again and removes the overlay.</summary>
    public void Dismiss()
    {
        if (pointedButton is { IsDestroyed: false } origin) origin.SetActive(true);
        pointedButton = null;
        if (arrow is not null) Tweens.Kill(arrow);
        if (Current == this) Current = null;
        Destroy(gameObject);
    }
}
