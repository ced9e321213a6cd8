using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// One speaker side of the dialogue: the portrait that slides and grows in from beyond its edge of the
/// screen, the speaker's name and the text frame. A new speaker on a showing side first leaves, then enters;
/// the same speaker again only resizes the frame and types the next line.
/// </summary>
public sealed class RolePartController : Component
{
    public const float PortraitScale = 0.7f;

    /// <summary>Canvas units per unit of a portrait's layout (see <see cref="PortraitSprites.LayoutSize"/>).</summary>
    public const float PortraitUnitsPerPixel = 1.8f;
    public const float MotionSeconds = 0.5f;

    /// <summary>How far beyond its resting place a portrait starts its entry and ends its exit, in canvas units.</summary>
    public const float MotionDistance = 700f;

    private bool _contentStatus;
    private Vector2 _rest;
    private bool _restKnown;

    static RolePartController() => StaticStateReset.Register(() =>
    {
        OnRoleEnterMotionStart = null;
        OnRoleEnterMotionEnd = null;
    });

    /// <summary>A speaker starts to enter or leave on the given side.</summary>
    public static event Action<RoleComeDirection>? OnRoleEnterMotionStart;

    /// <summary>The entry or exit is over.</summary>
    public static event Action? OnRoleEnterMotionEnd;

    public Text? textRoleName { get; set; }

    /// <summary>The tab behind the name, tinted in the speaker's colour.</summary>
    public Image? nameTab { get; set; }
    public Image? roleImage { get; set; }

    /// <summary>The text frame's opacity group (its object is shown and hidden with the side).</summary>
    public CanvasGroup? frameBg { get; set; }

    public RoleDialogController? roleDialogController { get; set; }
    public RoleComeDirection roleComeDirection { get; set; }
    public RoleName? lastRoleName { get; private set; }

    /// <summary>The portrait's transform, which the motions move and scale.</summary>
    public RectTransform? roleTr { get; private set; }

    /// <summary>The side is showing: portrait and text frame are shown or hidden together.</summary>
    public bool ContentStatus
    {
        get => _contentStatus;
        set
        {
            _contentStatus = value;
            roleImage?.gameObject.SetActive(value);
            frameBg?.gameObject.SetActive(value);
        }
    }

    public bool IsTalking => roleDialogController?.IsTalking ?? false;

    public Vector2 RoleMotionOffset => new(roleComeDirection == RoleComeDirection.Left ? -MotionDistance : MotionDistance, 0);

    /// <summary>Scale of the portrait at rest: the left side is mirrored so both speakers face the middle.</summary>
    public Vector3 RestingScale => roleComeDirection == RoleComeDirection.Left
        ? new Vector3(-PortraitScale, PortraitScale, PortraitScale)
        : new Vector3(PortraitScale, PortraitScale, PortraitScale);

    protected override void Awake()
    {
        if (roleImage is not null) SetRoleFigure(roleImage.sprite);
    }

    /// <summary>Shows <paramref name="line"/> on this side: enters, changes speaker, or just types the next line.</summary>
    public void SetContent(RoleDialogConfig line)
    {
        var text = PlotTexts.Line(line);
        if (roleDialogController is not null) roleDialogController.Text = text;
        if (textRoleName is not null) textRoleName.text = PlotTexts.SpeakerName(line);
        if (nameTab is not null && SpeakerLooks.ColourOf(line.roleName.ToString()) is { } colour) nameTab.color = colour;
        if (lastRoleName == line.roleName) Timers.AfterFrames(1, () => ContinueSameSpeaker(text), owner: this);
        else if (ContentStatus)
            Hide(() =>
            {
                if (roleDialogController is not null) roleDialogController.Text = text;
                EnterMotion(line, text);
            });
        else EnterMotion(line, text);
        lastRoleName = line.roleName;
    }

    /// <summary>Animates the side out, then calls back; calls back at once when the side is not showing.</summary>
    public void Hide(Action callback)
    {
        if (!ContentStatus || roleTr is null || roleDialogController is null)
        {
            lastRoleName = null;
            callback();
            return;
        }
        OnRoleEnterMotionStart?.Invoke(roleComeDirection);
        lastRoleName = null;
        var rest = RestPosition;
        var portrait = roleTr;
        roleDialogController.HideFrameBgMotion()
            .Insert(0.25f, portrait.AnchorPosTo(rest + RoleMotionOffset, 0.25f))
            .Insert(0.25f, portrait.ScaleTo(Vector3.Zero, 0.25f))
            .OnComplete(() =>
            {
                OnRoleEnterMotionEnd?.Invoke();
                ContentStatus = false;
                callback();
            });
    }

    /// <summary>Clears the side at once, without motion.</summary>
    public void Hide()
    {
        lastRoleName = null;
        ContentStatus = false;
    }

    public void Show() => ContentStatus = true;

    /// <summary>Shows the portrait with <paramref name="sprite"/> at the size it was laid out at.</summary>
    public void SetRoleFigure(Sprite? sprite)
    {
        if (roleImage is null) return;
        roleImage.sprite = sprite;
        roleTr = roleImage.rectTransform;
        if (sprite is not null) roleTr.sizeDelta = PortraitSprites.LayoutSize(sprite) * PortraitUnitsPerPixel;
        if (_restKnown) return;
        _rest = roleTr.anchoredPosition;
        _restKnown = true;
    }

    public void TalkOver() => roleDialogController?.TalkOver();

    private Vector2 RestPosition => _restKnown ? _rest : roleTr?.anchoredPosition ?? Vector2.Zero;

    private void ContinueSameSpeaker(string text)
    {
        if (roleDialogController is null) return;
        var frame = roleDialogController;
        frame.CorrectBgSize(() => frame.ShowWordsOneByOne(text));
    }

    private void EnterMotion(RoleDialogConfig line, string text)
    {
        if (line.roleIcon.Length > 0) SetRoleFigure(StorySprites.Find(line.roleIcon));
        Show();
        OnRoleEnterMotionStart?.Invoke(roleComeDirection);
        if (roleTr is null || roleDialogController is null)
        {
            OnRoleEnterMotionEnd?.Invoke();
            return;
        }
        var rest = RestPosition;
        var portrait = roleTr;
        portrait.anchoredPosition = rest + RoleMotionOffset;
        portrait.localScale = Vector3.Zero;
        if (frameBg is not null) frameBg.alpha = 0f;
        roleDialogController.ResetBgSize();
        roleDialogController.ShowTapMark(false);
        Timers.AfterFrames(1, () => PlayEntry(portrait, rest, text), owner: this);
    }

    private void PlayEntry(RectTransform portrait, Vector2 rest, string text)
    {
        var sequence = Tweens.Sequence().SetUpdate(true)
            .Append(portrait.AnchorPosTo(rest, MotionSeconds))
            .Join(portrait.ScaleTo(RestingScale, MotionSeconds));
        if (frameBg is not null) sequence.Join(frameBg.FadeTo(1f, MotionSeconds).SetEase(Ease.Linear));
        sequence.Append(roleDialogController!.DoSpread(text, () => OnRoleEnterMotionEnd?.Invoke()));
    }
}
