using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>
/// The pour rule and its animation. The logical state (committed content, an empty target's colour)
/// changes when the pour starts, so the rule always sees the board as it will be once every running pour ends.
/// </summary>
public partial class TheStack2
{
    /// <summary>This tube is the target and <paramref name="source"/> the lifted tube.</summary>
    public void PourIn(TheStack2 source)
    {
        var controller = Board;
        if (controller == null) return;
        int capacity = Config.stack_full_content;
        CountPourStep();
        DestroyFinger();
        if (PourRule.IsRefused(source, this, capacity))
        {
            Refuse(source);
            return;
        }
        controller.InsertAddList(this);
        if (bubbles.Count == 0) AddDirect(source.CurrentType(), 0, false);
        int colour = source.CurrentType();
        source.ChangeMaskOrder(controller.GetMackCount() * 10 + 500);
        int moved = source.Reduce(capacity - stackContent, this, source.Motion.ReturnFromTarget);
        stackContent += moved;
        controller.addRecord(source, this, colour, moved);
        Lifted = null;
    }

    /// <summary>Starts pouring at most <paramref name="amount"/> units into <paramref name="target"/>; returns the units that move.</summary>
    public int Reduce(int amount, TheStack2 target, Action act)
    {
        sandCreate = true;
        Board?.AddFlyList(this);
        StopLift();
        SetColliderEnabled(false);
        var draining = TopBubble()!;
        destination = target.name;
        int moved = GetReduceCount(amount);
        var tilt = PourTilt.For(this, target, moved);
        _pour = new RunningPour(draining, target, tilt, moved, act);
        PrepareTurn(tilt.Lip);
        AdjustAngle(tilt, moved);
        stackContent -= moved;
        var aim = target.transform.position + new Vector3(tilt.OffsetX, Rect.Y * 0.5f, 0);
        Motion.Aim.Play(aim, Config.stack_move_aim).SetEase(Ease.Linear).OnComplete(Motion.OnAimed);
        return moved;
    }

    private void Refuse(TheStack2 source)
    {
        source.Back();
        Lifted = null;
        ShakeRefused(source);
        Pop(true);
    }

    /// <summary>How far, and how long, a refused source wobbles sideways: the pour was not allowed.</summary>
    public static readonly Vector3 RefusedShake = new(0.05f, 0f, 0f);
    public const float RefusedShakeSeconds = 0.32f;

    private static void ShakeRefused(TheStack2 source) =>
        source.transform.PunchPositionAdditive(RefusedShake, RefusedShakeSeconds, vibrato: 6, elasticity: 0.6f);

    /// <summary>Hangs the glass on the turning point of the chosen lip.</summary>
    private void PrepareTurn(string lip)
    {
        pivot = Inner.transform.Find(lip);
        Direction = lip;
        rotatePivot = transform.Find(lip);
        Inner.transform.SetParent(rotatePivot, true);
    }

    /// <summary>Tilts to the start angle while moving to the target; every run reshapes for the tilt.</summary>
    private void AdjustAngle(PourTilt tilt, int moved)
    {
        float time = Config.stack_move_aim;
        rotatePivot!.localEulerAngles = Vector3.Zero;
        Motion.Turns(rotatePivot).Tilt.Play(tilt.Start, time).SetEase(Ease.Linear)
            .OnUpdate(Motion.FollowTurn)
            .OnComplete(Motion.FollowTurn);
        for (int i = 0; i < bubbles.Count; i++) bubbles[i].Adjust(1f, moved, tilt.Final.Z, tilt.Start.Z, time);
    }

    /// <summary>Arrived beside the target: turn to the final angle while the runs drain.</summary>
    private void Pour()
    {
        var (_, target, tilt, moved, _) = _pour;
        float time = Config.stack_rotate_time * moved;
        Motion.Turns(rotatePivot!).Drain.Play(new Vector3(0, 0, tilt.Final.Z), time).SetEase(Ease.Linear)
            .OnComplete(Motion.OnDrained);
        for (int i = 0; i < bubbles.Count; i++)
            bubbles[i].Move(tilt.Final, target, Inner, moved, tilt.Lip, target, tilt.Start);
    }

    private void DrainEnd()
    {
        var (draining, _, _, moved, act) = _pour;
        draining.EndStream();
        draining.ResetSand();
        draining.ReduceImmediately(moved, null);
        destination = "";
        if (GetRealContent(draining) <= 0)
        {
            bubbles.Remove(draining);
            ReleaseRun(draining);
        }
        act();
    }

    /// <summary>Back to the resting place, upright; then the tube is tappable again and the board is checked.</summary>
    private void ReturnFrom(TheStack2 target)
    {
        _returnTarget = target;
        Motion.Return.Play(born_position, Config.stack_move_aim).SetEase(Ease.Linear);
        BroadCastEvent(BubbleEvents.Back);
        Motion.Turns(rotatePivot!).Upright.Play(Vector3.Zero, Config.stack_rotate_recover_time).SetEase(Ease.Linear)
            .OnUpdate(Motion.FollowTurn)
            .OnComplete(Motion.OnUpright);
    }

    private void EndOfReturn()
    {
        var target = _returnTarget!;
        _returnTarget = null;
        _pour = default;
        BroadCastEvent(BubbleEvents.UpdatePosition);
        var controller = Board;
        controller?.RemoveFlyList(this);
        if (controller != null && controller.IsBeingPour(target.name)) controller.RemoveAddList(target);
        rotatePivot = null;
        Inner.transform.SetParent(transform, false);
        Inner.transform.localPosition = _innerLocalPosition;
        Inner.transform.localEulerAngles = Vector3.Zero;
        RecoverOrder();
        BroadCastFinishMsg(name, target.name);
        SetColliderEnabled(true);
        controller?.PourReturned(target);
    }
}
