using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// One speaker's text frame: the line typed character by character on real time, the frame growing to fit
/// the whole line, and the tap-to-continue mark. A tap while typing sets <see cref="wordDuration"/> to 0,
/// which shows the rest of the line at once.
/// </summary>
public sealed class RoleDialogController : Component
{
    public const float RestingHeight = 260f;
    public const float DefaultWordDuration = 0.01f;
    private const float TextPadding = 80f;
    private const float NameTabHeight = 140f;

    private string _typing = "";
    private int _typed;
    private float _sinceLastCharacter;
    private bool _typingActive;

    static RoleDialogController() => StaticStateReset.Register(() => OnTalkCompleted = null);

    /// <summary>Raised when the typing of a line has finished.</summary>
    public static event Action? OnTalkCompleted;

    /// <summary>Holds the whole line; its laid-out height sizes the frame.</summary>
    public Text? textBase { get; set; }

    /// <summary>The visibly typed text: it holds the whole line and shows as many characters as have been typed, so the line never re-wraps while it types.</summary>
    public Text? textShow { get; set; }

    /// <summary>What the frame shows of its line now.</summary>
    public string ShownText
    {
        get
        {
            if (textShow is null) return "";
            var visible = textShow.maxVisibleCharacters;
            return visible < 0 || visible >= textShow.text.Length ? textShow.text : textShow.text[..visible];
        }
    }

    /// <summary>The frame background, resized and faded.</summary>
    public RectTransform? frameBg { get; set; }

    public CanvasGroup? frameGroup { get; set; }
    public Image? tapContinueBtn { get; set; }

    public bool isTalking { get; private set; }
    public bool isSkiped { get; set; }

    /// <summary>Seconds between two typed characters; 0 types the rest at once.</summary>
    public float wordDuration { get; set; } = DefaultWordDuration;

    /// <summary>A line is being typed. Setting it false announces that the typing is over.</summary>
    public bool IsTalking
    {
        get => isTalking;
        set
        {
            isTalking = value;
            if (!value) OnTalkCompleted?.Invoke();
        }
    }

    public float TextAreaBgHeight => (textBase is null ? 0f : PlotTextHeight.Of(textBase)) + TextPadding + NameTabHeight;

    /// <summary>Puts the line in the measuring text, empties the shown text and marks the frame as talking, without the event.</summary>
    public string Text
    {
        set
        {
            if (textBase is not null) textBase.text = value;
            if (textShow is not null)
            {
                textShow.text = "";
                textShow.maxVisibleCharacters = -1;
                textShow.color = textShow.color.WithAlpha(1f);
            }
            isTalking = true;
        }
    }

    protected override void Awake()
    {
        PlotController.OnSkipPlot += Skip;
        RolePlotAreaController.OnButtonStatusChanged += FollowButtons;
    }

    protected override void OnDestroy()
    {
        PlotController.OnSkipPlot -= Skip;
        RolePlotAreaController.OnButtonStatusChanged -= FollowButtons;
    }

    public void TalkOver() => wordDuration = 0f;

    /// <summary>Types <paramref name="text"/> on real time, one character every <see cref="wordDuration"/> seconds.</summary>
    public void ShowWordsOneByOne(string text)
    {
        if (textShow is not null)
        {
            textShow.text = text;
            textShow.maxVisibleCharacters = 0;
        }
        isTalking = true;
        wordDuration = DefaultWordDuration;
        _typing = text;
        _typed = 0;
        _sinceLastCharacter = 0f;
        _typingActive = true;
    }

    public void ResetBgSize() => SetFrameHeight(RestingHeight);

    /// <summary>Hides the tap mark and grows (or shrinks) the frame to the line on game time, then calls back.</summary>
    public void CorrectBgSize(Action callback)
    {
        ShowTapMark(false);
        HeightTween(TextAreaBgHeight, 0.2f).OnComplete(callback);
    }

    /// <summary>The same resize on real time; when it is over the line types and <paramref name="callback"/> runs.</summary>
    public Tween DoSpread(string text, Action callback) =>
        HeightTween(TextAreaBgHeight, 0.2f).SetUpdate(true).OnComplete(() =>
        {
            ShowWordsOneByOne(text);
            callback();
        });

    /// <summary>On real time: the frame shrinks back to its resting height while it and the text fade out.</summary>
    public Sequence HideFrameBgMotion()
    {
        ShowTapMark(false);
        var sequence = Tweens.Sequence().SetUpdate(true).Append(HeightTween(RestingHeight, 0.3f));
        if (frameGroup is not null) sequence.Join(frameGroup.FadeTo(0f, 0.3f).SetEase(Ease.OutCubic));
        if (textShow is not null) sequence.Join(textShow.FadeTo(0f, 0.3f).SetEase(Ease.OutCubic));
        return sequence;
    }

    public void ShowTapMark(bool show)
    {
        if (tapContinueBtn is not null) tapContinueBtn.gameObject.SetActive(show);
    }

    protected override void Update()
    {
        if (!_typingActive) return;
        if (isSkiped)
        {
            _typingActive = false;
            return;
        }
        _sinceLastCharacter += Time.unscaledDeltaTime;
        while (_typed < _typing.Length && (wordDuration <= 0f || _sinceLastCharacter >= wordDuration))
        {
            if (wordDuration > 0f) _sinceLastCharacter -= wordDuration;
            _typed++;
        }
        if (textShow is not null) textShow.maxVisibleCharacters = _typed;
        if (_typed >= _typing.Length) FinishTyping();
    }

    private void FinishTyping()
    {
        _typingActive = false;
        if (textShow is not null) textShow.maxVisibleCharacters = -1;
        IsTalking = false;
        ShowTapMark(true);
    }

    private Tweener<float> HeightTween(float height, float duration)
    {
        var frame = frameBg;
        if (frame is null) return Tweens.Value(0f, 1f, duration, _ => { });
        return Tweens.To(() => frame.sizeDelta.Y, h => frame.sizeDelta = new Vector2(frame.sizeDelta.X, h), height, duration).SetTarget(frame);
    }

    private void SetFrameHeight(float height)
    {
        if (frameBg is not null) frameBg.sizeDelta = new Vector2(frameBg.sizeDelta.X, height);
    }

    private void Skip() => isSkiped = true;

    /// <summary>The tap mark fades out while choice buttons are shown.</summary>
    private void FollowButtons(bool buttonsShown)
    {
        if (tapContinueBtn is not null) tapContinueBtn.color = tapContinueBtn.color.WithAlpha(buttonsShown ? 0f : 1f);
    }
}
