using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// Base of every dialog of the dialog canvas. Each time the dialog becomes visible it plays its opening
/// (a scale from 0.7 with a little overshoot, or a fade) in real time and then runs its opened callbacks once;
/// closing hides it at once and runs its closed callbacks once, or drops them. The five static events let
/// the canvas keep the overlay, the blocker and the board lock in step.
/// </summary>
public abstract class BelviaDialogsBase : Component
{
    public const float FadeDuration = 0.1f;
    public const float ScaleDuration = 0.2f;
    public const float ScaleFrom = 0.7f;

    static BelviaDialogsBase() => StaticStateReset.Register(() =>
    {
        OnDialogAwake = null;
        OnDialogStartOpen = null;
        OnDialogOpened = null;
        OnDialogStartClose = null;
        OnDialogClosed = null;
    });

    public static event Action<BelviaDialogsBase>? OnDialogAwake;
    public static event Action<BelviaDialogsBase>? OnDialogStartOpen;
    public static event Action? OnDialogOpened;
    public static event Action<BelviaDialogsBase>? OnDialogStartClose;

    /// <summary>Raised after a dialog has closed, telling whether a scene change follows.</summary>
    public static event Action<bool>? OnDialogClosed;

    /// <summary>The dialog is open (from the open request until it has closed).</summary>
    public bool opened { get; set; }

    public TweenType tweenType { get; set; } = TweenType.Scale;

    /// <summary>Play the dialog sound when opening.</summary>
    public bool playAudioOnOpened { get; set; } = true;

    public CanvasGroup? canvasGroup { get; private set; }

    public Action? OnOpenedCallback { get; private set; }
    public Action? OnClosedCallback { get; private set; }

    /// <summary>Visible on the canvas.</summary>
    public bool IsShown => gameObject.activeSelf;

    /// <summary>
    /// The back button over this dialog: a dialog with a close or keep-playing action takes it and returns
    /// true; by default a dialog ignores it (a reward must be claimed, a failed level answered).
    /// </summary>
    public virtual bool CloseOnBack() => false;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        if (canvasGroup is null) tweenType = TweenType.Scale;
        OnDialogAwake?.Invoke(this);
    }

    /// <summary>The dialog has become visible: its own setup, then the opening animation.</summary>
    protected override void OnEnable() => OnShown();

    /// <summary>Runs each time the dialog becomes visible; subclasses reset their state here around the base call.</summary>
    protected virtual void OnShown() => PlayOpening();

    public void AddOnOpenedCallback(Action callback) => OnOpenedCallback += callback;

    public void AddOnClosedCallback(Action callback) => OnClosedCallback += callback;

    public void ClearOnOpenedCallback() => OnOpenedCallback = null;

    public void ClearOnClosedCallback() => OnClosedCallback = null;

    /// <summary>Hides the dialog at once; runs its closed callbacks when <paramref name="withCallback"/>, and drops them in any case.</summary>
    public void OnClose(bool withCallback, bool isChangeScene)
    {
        Tweens.Kill(transform);
        OnDialogStartClose?.Invoke(this);
        gameObject.SetActive(false);
        var closed = OnClosedCallback;
        OnClosedCallback = null;
        if (withCallback) RunGuarded(closed, "closed");
        OnDialogClosed?.Invoke(isChangeScene);
        opened = false;
    }

    private void PlayOpening()
    {
        if (playAudioOnOpened) SoundController.PlayClip(AudiosName.DialogShow, true);
        Tweens.Kill(transform);
        OnDialogStartOpen?.Invoke(this);
        OpeningTween().SetTarget(transform).SetUpdate(true).OnComplete(FinishOpening);
    }

    private Tween OpeningTween()
    {
        if (tweenType == TweenType.Fade && canvasGroup is { } group)
        {
            group.alpha = 0;
            return Tweens.To(() => group.alpha, a => group.alpha = a, 1f, FadeDuration).SetEase(Ease.Linear);
        }
        transform.localScale = new Vector3(ScaleFrom, ScaleFrom, 1);
        return Tweens.To(() => transform.localScale, s => transform.localScale = s, Vector3.One, ScaleDuration).SetEase(Ease.OutBack);
    }

    private void FinishOpening()
    {
        var opened = OnOpenedCallback;
        OnOpenedCallback = null;
        RunGuarded(opened, "opened");
        OnDialogOpened?.Invoke();
    }

    private void RunGuarded(Action? callbacks, string which)
    {
        if (callbacks is null) return;
        try
        {
            callbacks();
        }
        catch (Exception e)
        {
            Log.Error($"{name}: an {which} callback failed: {e}");
        }
    }
}
