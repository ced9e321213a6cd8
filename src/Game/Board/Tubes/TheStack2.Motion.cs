using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The moving parts of a pour out of this tube, made on its first pour and kept for the next ones: the
/// approach and the way back, the turns about each lip, and the callbacks between the steps.
/// </summary>
public partial class TheStack2
{
    /// <summary>What the steps of the running pour out of this tube share; one pour at a time, as a pouring tube takes no taps.</summary>
    private readonly record struct RunningPour(Bubble2 Draining, TheStack2 Target, PourTilt Tilt, int Moved, Action AfterDrain);

    private RunningPour _pour;
    private TheStack2? _returnTarget;
    private PourMotion? _motion;

    private PourMotion Motion => _motion ??= new PourMotion(this);

    private TiltEvent? _tiltEvent;

    /// <summary>The "Scale" event this tube sends to its runs, filled anew for each pour.</summary>
    public TiltEvent Tilt => _tiltEvent ??= new TiltEvent();

    private sealed class PourMotion
    {
        private TubeTurns? _first;
        private TubeTurns? _second;

        public PourMotion(TheStack2 tube)
        {
            Aim = new KeptTween<Vector3>(tube.transform.MoveTo);
            Return = new KeptTween<Vector3>(tube.transform.MoveTo);
            OnAimed = tube.Pour;
            OnDrained = tube.DrainEnd;
            OnUpright = tube.EndOfReturn;
            FollowTurn = () => tube.BroadCastEvent(BubbleEvents.UpdatePosition);
            ReturnFromTarget = () => tube.ReturnFrom(tube._pour.Target);
        }

        public KeptTween<Vector3> Aim { get; }
        public KeptTween<Vector3> Return { get; }
        public Action OnAimed { get; }
        public Action OnDrained { get; }
        public Action OnUpright { get; }

        /// <summary>Every run stands on its anchor again as the glass turns.</summary>
        public Action FollowTurn { get; }

        /// <summary>The end of the drain of a pour started by a tap on its target: back to the resting place.</summary>
        public Action ReturnFromTarget { get; }

        /// <summary>The kept turns about <paramref name="pivot"/> (one of the two lips).</summary>
        public TubeTurns Turns(Transform pivot)
        {
            if (_first?.Pivot == pivot) return _first;
            if (_second?.Pivot == pivot) return _second;
            var turns = new TubeTurns(pivot);
            if (_first is null) _first = turns;
            else _second = turns;
            return turns;
        }
    }
}
