/*
 * Runs one plot at a time: SetPlotConfig clears both speaker sides, then starts a dialogue or an
 * animation. A dialogue moves through ShowNextDialogContent, which sends the listening side away
 * before handing the line to the speaking side; the plot's start, taps and choice buttons all lead
 * there. Static events from the sides and the typed text come back here to switch the full-screen
 * button and bring up choices. Either kind of plot ends by raising ShowNextScenePlot.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// The plot area: a dialogue plot's background, its two speaker sides and the choice buttons, or an
/// animation plot's animation. A tap anywhere first completes the line being typed and only the next tap
/// advances; while choice buttons are shown only they react.
/// </summary>
public sealed class RolePlotAreaController : Component
{
    public const float BackgroundSlide = 150f;
    private const float BackgroundSlideSeconds = 0.3f;

    private int _pointer = -1;
    /// <summary>
    /// Mirrors the subscription to the static OnAnimationComplete event, so it is added once and
    /// removed once.
    /// </summary>
    private bool _waitingForAnimation;

    static RolePlotAreaController() => StaticStateReset.Register(() =>
    {
        ShowNextScenePlot = null;
        OnButtonStatusChanged = null;
    });

    /// <summary>The current plot is over.</summary>
    public static event Action? ShowNextScenePlot;

    /// <summary>True when choice buttons are shown, false when they are hidden.</summary>
    public static event Action<bool>? OnButtonStatusChanged;

    public Image? bg { get; set; }
    public Button? fullScreenButton { get; set; }
    public RectTransform? buttonPositionLeft { get; set; }
    public RectTransform? buttonPositionRight { get; set; }
    public RectTransform? buttonsParent { get; set; }
    public GameObject? dialogArea { get; set; }
    public GameObject? animationArea { get; set; }
    public RolePartController? rolePartLeft { get; set; }
    public RolePartController? rolePartRight { get; set; }
    public List<SelectionButton> selectionsButtons { get; } = new();
    public IReadOnlyList<RoleDialogConfig> rolePlotConfigs { get; private set; } = [];
    public RoleDialogConfig? currentCurrent { get; private set; }
    public GameObject? currentAnimation { get; private set; }

    /// <summary>Position of the current line in <see cref="rolePlotConfigs"/>.</summary>
    public int plotsPointer => _pointer;

    protected override void Awake()
    {
        RolePartController.OnRoleEnterMotionStart += OnMotionStart;
        RolePartController.OnRoleEnterMotionEnd += OnMotionEnd;
        fullScreenButton?.onClick.AddListener(OnFillScreenButtonClick);
    }

    /// <summary>
    /// The events of the sides, the text and the animation are static, so a handler left on them
    /// would keep this object reachable and still be called after its destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        RolePartController.OnRoleEnterMotionStart -= OnMotionStart;
        RolePartController.OnRoleEnterMotionEnd -= OnMotionEnd;
        RoleDialogController.OnTalkCompleted -= OnLineWithChoicesTyped;
        StopWaitingForAnimation();
    }

    /// <summary>Starts a plot: its dialogue over its background, or its animation.</summary>
    public void SetPlotConfig(PlotConfigStruct plot)
    {
        // This overload has no motion and forgets the last speaker, so the first line makes its
        // speaker enter even if the same one closed the previous plot.
        rolePartLeft?.Hide();
        rolePartRight?.Hide();
        rolePlotConfigs = plot.roleDialogConfigs;
        // The pointer is advanced before it is read, so −1 makes the first line index 0. With two
        // lines the calls give 0, 1, then 2, which equals the count and ends the plot.
        _pointer = -1;
        switch (plot.plotType)
        {
            case PlotType.Dialog:
                StartDialogue(plot);
                break;
            case PlotType.Animation:
                StartAnimation(plot);
                break;
        }
    }

    /// <summary>Shows the next line, or ends the plot when there is none.</summary>
    public void ShowNextDialogContent()
    {
        // Turns taps back on before the sides are told anything. A speaker change turns them off
        // again through OnMotionStart; the same speaker continuing raises no motion event and
        // relies on this call.
        HideChoices();
        _pointer++;
        currentCurrent = _pointer < rolePlotConfigs.Count ? rolePlotConfigs[_pointer] : null;
        if (currentCurrent is not { } line)
        {
            SetFullScreenReacting(false);
            NextScene();
            return;
        }
        if (line.buttonEvents.Count > 0)
        {
            // Removing first keeps a single subscription when an earlier line with choices never
            // reported its end; removing an absent handler does nothing.
            RoleDialogController.OnTalkCompleted -= OnLineWithChoicesTyped;
            RoleDialogController.OnTalkCompleted += OnLineWithChoicesTyped;
        }
        var speaking = line.roleFrom == RoleComeDirection.Left ? rolePartLeft : rolePartRight;
        var other = line.roleFrom == RoleComeDirection.Left ? rolePartRight : rolePartLeft;
        if (speaking is null) return;
        // The callback runs at once if the other side is not showing, otherwise after its exit, so
        // the two sides never show together here.
        if (other is null) speaking.SetContent(line);
        else other.Hide(() => speaking.SetContent(line));
    }

    /// <summary>A tap on the screen: completes the typing line, or advances.</summary>
    public void OnFillScreenButtonClick()
    {
        if (rolePartLeft is { IsTalking: true }) rolePartLeft.TalkOver();
        else if (rolePartRight is { IsTalking: true }) rolePartRight.TalkOver();
        else ShowNextDialogContent();
    }

    public void NextDialog() => ShowNextDialogContent();

    /// <summary>Ends the plot; its choices go away at once, so a second press cannot end the next plot too.</summary>
    public void NextScene()
    {
        HideChoices();
        // Must follow HideChoices, which turns taps on, and precede the event, whose handler may
        // start a plot that needs them on again.
        SetFullScreenReacting(false);
        ShowNextScenePlot?.Invoke();
    }

    private void StartDialogue(PlotConfigStruct plot)
    {
        dialogArea?.SetActive(true);
        animationArea?.SetActive(false);
        if (currentAnimation) Destroy(currentAnimation!);
        currentAnimation = null;
        if (bg is not null)
        {
            bg.sprite = plot.bg.Length == 0 ? null : StorySprites.Find(plot.bg);
            PlotBackgroundSize.Apply(bg);
            // Undoes the sideways slide that the previous plot's speakers left on the background.
            bg.rectTransform.anchoredPosition = Vector2.Zero;
        }
        ShowNextDialogContent();
    }

    private void StartAnimation(PlotConfigStruct plot)
    {
        dialogArea?.SetActive(false);
        animationArea?.SetActive(true);
        // Drops a wait left from an earlier animation, so one completion cannot end the plot
        // twice.
        StopWaitingForAnimation();
        AnimationController.OnAnimationComplete += OnAnimationPlayed;
        _waitingForAnimation = true;
        if (currentAnimation) Destroy(currentAnimation!);
        currentAnimation = PlotAnimations.Get(plot.animationTemplate).Instantiate(animationArea?.transform);
    }

    private void OnAnimationPlayed()
    {
        // Unsubscribes before raising the event: a handler that starts another animation plot at
        // once subscribes anew, and a later removal would take that subscription away.
        StopWaitingForAnimation();
        ShowNextScenePlot?.Invoke();
    }

    private void StopWaitingForAnimation()
    {
        if (!_waitingForAnimation) return;
        _waitingForAnimation = false;
        AnimationController.OnAnimationComplete -= OnAnimationPlayed;
    }

    private void HideChoices()
    {
        SetFullScreenReacting(true);
        foreach (var choice in selectionsButtons) choice.gameObject.SetActive(false);
        OnButtonStatusChanged?.Invoke(false);
    }

    /// <summary>The line with choices has been typed: its buttons appear beside the speaker and only they react.</summary>
    private void OnLineWithChoicesTyped()
    {
        // Works once per line with choices; otherwise the end of the next plain line would run it
        // again.
        RoleDialogController.OnTalkCompleted -= OnLineWithChoicesTyped;
        if (currentCurrent is not { } line) return;
        var beside = rolePartLeft is { ContentStatus: true } ? buttonPositionLeft : buttonPositionRight;
        if (buttonsParent is not null && beside is not null) buttonsParent.anchoredPosition = beside.anchoredPosition;
        SetFullScreenReacting(false);
        OnButtonStatusChanged?.Invoke(line.buttonEvents.Count > 0);
        // Slots and choices pair by index. With three slots and two choices, slots 0 and 1 are
        // filled and slot 2 is hidden; choices beyond the last slot get no button.
        for (var j = 0; j < selectionsButtons.Count; j++)
        {
            var slot = selectionsButtons[j];
            var shown = j < line.buttonEvents.Count;
            slot.gameObject.SetActive(shown);
            if (!shown) continue;
            var choice = line.buttonEvents[j];
            slot.SetContent(choice, choice.plotButtonEventType == PlotButtonEventType.NextScene ? NextScene : NextDialog);
        }
    }

    /// <summary>
    /// Raised for exits as well as entries. When the left speaker gives way to the right, the
    /// background heads for 150 on the exit, then for −150 on the entry.
    /// </summary>
    private void OnMotionStart(RoleComeDirection side)
    {
        SetFullScreenReacting(false);
        if (bg is null) return;
        var x = side == RoleComeDirection.Left ? BackgroundSlide : -BackgroundSlide;
        bg.rectTransform.AnchorPosX(x, BackgroundSlideSeconds);
    }

    /// <summary>
    /// On a change of speaker the exit's end turns taps on, but the entry starts within the same
    /// callback and turns them off again.
    /// </summary>
    private void OnMotionEnd() => SetFullScreenReacting(true);

    private void SetFullScreenReacting(bool reacting)
    {
        if (fullScreenButton is not null) fullScreenButton.interactable = reacting;
    }
}
