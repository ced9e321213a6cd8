using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Common;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Board;

/// <summary>
/// A tube of the level scene: the object the player taps. A tap lifts it, puts it down, or pours the
/// lifted tube into it by the pour rule; the pour animates the approach, the tilt, the drain and the return.
/// </summary>
public partial class TheStack2 : StackBase, IListener, IPointerClickHandler
{
    /// <summary>The tube currently lifted, if any; at most one at a time.</summary>
    public static TheStack2? ChooseStack;

    public GameObject Inner = null!;
    public string Direction = TubeParts.Left;
    public Template bubbleTemplate = null!;
    public Vector2 Rect;
    public Transform? rotatePivot;
    public Transform? pivot;
    public List<Vector3> rotateList = new();
    public List<Vector3> startList = new();
    public Transform? transitList;
    public string destination = "";
    public Template? SandFlat;

    private Vector3 _innerLocalPosition;
    private Tween? _liftTween;
    private KeptTween<float>? _lift;
    private Action? _tappableAgain;

    static TheStack2() => StaticStateReset.Register(() => ChooseStack = null);

    protected override void Awake()
    {
        _innerLocalPosition = Inner.transform.localPosition;
        transitList = GameObject.Find(TubeParts.TransitBubbleList)?.transform;
        if (HoldsFiveUnits) ExtendTablesForFiveUnits();
    }

    /// <summary>The controller of this tube's board.</summary>
    protected virtual IPourBoard? Board => MainController2.instance;

    /// <summary>The lifted tube of this tube's scene.</summary>
    protected virtual TheStack2? Lifted
    {
        get => ChooseStack;
        set => ChooseStack = value;
    }

    /// <summary>Whether this is the lifted tube of its scene.</summary>
    public bool IsLifted => Lifted == this;

    /// <summary>Whether a pour is running into or out of this tube.</summary>
    public bool IsInPour => Board is { } board && (board.ContainAddList(this) || board.ContainFlyList(this));

    /// <summary>Five-unit tubes of the five-colour mode extend their tables for the fifth unit.</summary>
    protected virtual bool HoldsFiveUnits => LevelMode.playingLevelMode == PlayingLevelMode.FiveColor;

    /// <summary>Units the drawing orders are spaced for.</summary>
    protected virtual int DrawnUnits => BoardRules.UnitsPerTube;

    /// <summary>The checks of the level modes before a tap acts; false ignores the tap.</summary>
    protected virtual bool TapAllowedByMode()
    {
        var mode = LevelMode.playingLevelMode;
        if (mode == PlayingLevelMode.StepLimit && LevelMode.stepLeft <= 0) return false;
        if (mode == PlayingLevelMode.Default) GameServices.HideSpeedUpButton();
        return true;
    }

    /// <summary>A pour counts against the step limit of its mode.</summary>
    protected virtual void CountPourStep()
    {
        if (LevelMode.playingLevelMode == PlayingLevelMode.StepLimit) LevelMode.stepLeft -= 1;
    }

    public void OnPointerClick(PointerEventData e) => Tap();

    /// <summary>A tap: lift this tube, pour the lifted one into it, or put it down again.</summary>
    public void Tap()
    {
        var controller = Board;
        if (controller == null || controller.IsPlayOver) return;
        if (!TapAllowedByMode()) return;
        var lifted = Lifted;
        if (lifted == null) Pop(true);
        else if (lifted != this) PourIn(lifted);
        else
        {
            Back();
            Lifted = null;
        }
    }

    /// <summary>Lifts the tube; refused for a tube that is receiving sand or holds none.</summary>
    public void Pop(bool move)
    {
        var controller = Board;
        if ((controller != null && controller.ContainAddList(this)) || bubbles.Count == 0) return;
        Lifted = this;
        MoveToHeight(Config.stack_move_up, move);
        BroadCastMsg(nextStack, name);
    }

    /// <summary>Puts the tube down in its row.</summary>
    public void Back() => MoveToHeight(0f, true);

    public void SetMaskOrder(int order)
    {
        mask_order = order;
        ChangeMaskOrder(order);
    }

    /// <summary>Applies the drawing orders of a mask order without storing it (a pouring tube is raised this way).</summary>
    public void ChangeMaskOrder(int order)
    {
        int units = DrawnUnits;
        var glass = Inner.GetComponent<SpriteRenderer>();
        if (glass != null) glass.sortingOrder = order + units + 1;
        var mask = Inner.GetComponent<SpriteMask>();
        if (mask != null)
        {
            mask.frontSortingOrder = order + units + 1;
            mask.backSortingOrder = order - units;
        }
        var back = GlassBack;
        if (back != null) back.sortingOrder = order - units;
        for (int k = 0; k < bubbles.Count; k++) bubbles[k].SetOrder(order + units - k);
    }

    /// <summary>The faint back of the glass, drawn behind the sand (absent on plain templates).</summary>
    protected SpriteRenderer? GlassBack => Inner.transform.Find(TubeTemplates.GlassBack)?.gameObject.GetComponent<SpriteRenderer>();

    public void RecoverOrder() => ChangeMaskOrder(mask_order);

    /// <summary>The tube fades out of play (a completed tube in the many-tubes mode).</summary>
    public void DisAppear()
    {
        refuseClick();
        var glass = Inner.GetComponent<SpriteRenderer>();
        if (glass != null) glass.color = glass.color.WithAlpha(0f);
        var back = GlassBack;
        if (back != null) back.color = back.color.WithAlpha(0f);
        foreach (var bubble in bubbles) bubble.DisAppear();
    }

    public void DealWithEvent(IEvent e)
    {
        switch (e.GetEventName())
        {
            case BoardEventNames.Teach:
                var args = e as BaseEvent;
                StartTeach(args?.GetString(BoardEventNames.Arg1) ?? "", args?.GetString(BoardEventNames.Arg2) ?? "");
                break;
            case BoardEventNames.ClickAllow:
                ClickAllow();
                break;
        }
    }

    public void SetCallBack(Action<IEvent>? callback)
    {
    }

    public string GetIdString() => "";

    /// <summary>Glass alpha: 0 once the tube has faded out.</summary>
    public float GlassAlpha => Inner.GetComponent<SpriteRenderer>()?.color.a ?? 1f;

    private void MoveToHeight(float localY, bool animate)
    {
        _liftTween?.Kill();
        _liftTween = null;
        if (!animate)
        {
            transform.localPosition = transform.localPosition with { Y = localY };
            return;
        }
        SetColliderEnabled(false);
        _lift ??= new KeptTween<float>(transform.LocalMoveY);
        _liftTween = _lift.Play(localY, Config.stack_move_up_time).SetEase(Ease.OutSine)
            .OnComplete(_tappableAgain ??= () => SetColliderEnabled(true));
    }

    private void StopLift()
    {
        _liftTween?.Kill();
        _liftTween = null;
    }

    private void ExtendTablesForFiveUnits()
    {
        rotateList.Add(new Vector3(0, 85, 93));
        startList.Add(new Vector3(0, 0, 80.75f));
        var scaled = dataList3.Select(entry => new ScaleData(entry.name, entry.value * 0.8f)).ToList();
        scaled.Add(new ScaleData("S5", 0.717f));
        dataList3 = scaled;
    }
}
