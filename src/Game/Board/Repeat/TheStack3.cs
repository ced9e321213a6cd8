using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Board.Repeat;

/// <summary>
/// A tube of the timed game. It pours exactly like a level tube, always drawn for four units, ignores the
/// step limit and the speed-up button, and may carry a prop. A completed tube only sprays: the timed
/// controller lets it fly away (<see cref="Leave"/>). Dealt tubes are hidden and then shown (<see cref="Appear"/>).
/// </summary>
public sealed class TheStack3 : StackBaseRepeat
{
    public const int Units = 4;
    public const float GlassLeaveTime = 0.25f;
    public const float RunLeaveTime = 0.5f;
    public const float DestroyDelay = 0.5f;
    public const float GlassAppearTime = 0.5f;
    /// <summary>How far a completed tube floats up while it fades away.</summary>
    public const float LeaveRise = 0.45f;
    public const string TransitStackList = "TransitStackList";

    /// <summary>The lifted tube of the timed scene, if any.</summary>
    public new static TheStack3? ChooseStack;

    public PropKinds propKinds = PropKinds.Default;

    static TheStack3() => StaticStateReset.Register(() => ChooseStack = null);

    public void SetPropKinds(PropKinds kind) => propKinds = kind;

    public PropKinds GetPropKinds() => propKinds;

    protected override IPourBoard? Board => MainControllerRepeat.instance;

    protected override TheStack2? Lifted
    {
        get => ChooseStack;
        set => ChooseStack = value as TheStack3;
    }

    protected override bool HoldsFiveUnits => false;

    protected override int DrawnUnits => Units;

    /// <summary>No step limit or speed-up button here; only a dialog over the board holds taps back.</summary>
    protected override bool TapAllowedByMode() => !Story.Dialogs.StackClickableManager.IsPlayStopped;

    protected override void CountPourStep()
    {
    }

    protected override void OnCompletedFill() => CreateSand();

    /// <summary>
    /// The completed tube flies away: it leaves its row corked, floats up as the glass and runs fade, and is
    /// destroyed half a second later in real time.
    /// </summary>
    public void Leave()
    {
        refuseClick();
        var transit = GameObject.Find(TransitStackList)?.transform;
        if (transit != null) transform.SetParent(transit, true);
        GetComponent<TubeDecor>()?.SealAndFade(RunLeaveTime);
        transform.MoveY(transform.position.Y + LeaveRise, DestroyDelay).SetEase(Ease.InQuad).SetUpdate(true).SetTarget(transform);
        var glass = Inner.GetComponent<SpriteRenderer>();
        glass?.FadeTo(0f, GlassLeaveTime).SetUpdate(true);
        GlassBack?.FadeTo(0f, GlassLeaveTime).SetUpdate(true);
        Inner.transform.Find(PropBadge.Name)?.gameObject.GetComponent<SpriteRenderer>()?.FadeTo(0f, GlassLeaveTime).SetUpdate(true);
        foreach (var bubble in bubbles) (bubble as Bubble3)?.Leave();
        Timers.After(DestroyDelay, () => Destroy(gameObject), realTime: true, owner: this);
    }

    /// <summary>A hidden tube becomes visible: the glass fades in, the runs show at once. Taps stay off until allowed.</summary>
    public void Appear()
    {
        var glass = Inner.GetComponent<SpriteRenderer>();
        Log.Info($"{name} glass {glass?.color}");
        glass?.FadeTo(1f, GlassAppearTime);
        GlassBack?.FadeTo(1f, GlassAppearTime);
        foreach (var bubble in bubbles) (bubble as Bubble3)?.Appear();
    }
}
