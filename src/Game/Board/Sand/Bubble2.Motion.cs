using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The moving parts of a run, made on first use and kept for every later pour: its height animations (the
/// tilt's shape, the fill, following the surface, the drain) and its pending fills.
/// </summary>
public partial class Bubble2
{
    /// <summary>The angles, level and units the run follows while another run of its tube drains.</summary>
    private (float start, float final, float total, float amount) _follow;

    /// <summary>The target, units and lip of the drain this run takes part in.</summary>
    private (TheStack2? target, int reduce, string lip) _drain = (null, 0, "");

    /// <summary>Whether the running fill leaves the tube full.</summary>
    private bool _fillFull;

    private RunMotion? _motion;

    private RunMotion Motion => _motion ??= new RunMotion(this);

    /// <summary>
    /// The run leaves its tube to be used again: every animation and delayed step of it stops, a stream it
    /// still feeds goes back to its pool, and it takes the state its template made it in.
    /// </summary>
    public void Retire()
    {
        _motion?.Stop();
        Tweens.Kill(this);
        Timers.CancelAll(this);
        if (sand != null) PoolManager.Instance?.UnSpwan(sand);
        sand = null;
        _shapeTween = null;
        pourObj = null;
        reduceEnd = null;
        CallBack = null;
        _streaming = false;
        _draining = false;
        _follow = default;
        _drain = (null, 0, "");
        _fillFull = false;
        content = 1;
        standard = standard with { Y = HoldsFiveUnits ? FiveUnitHeight : UnitHeight };
    }

    private sealed class RunMotion
    {
        private readonly Bubble2 _run;
        private readonly List<PendingFill> _fills = new();

        public RunMotion(Bubble2 run)
        {
            _run = run;
            Shape = new KeptTween<float>((end, seconds) => Tweens.To(() => run.Height, value => run.Height = value, end, seconds));
            _fillPair = [NewFill(run), NewFill(run)];
            Follow = new KeptTween<float>((end, seconds) => Tweens.Value(0f, end, seconds, _ => run.FollowSurface()));
            Drain = new KeptTween<float>((end, seconds) => Tweens.Value(0f, end, seconds, _ => run.DrainStep()));
            EndStream = run.EndStream;
            FillEnded = run.FillEnded;
        }

        public KeptTween<float> Shape { get; }
        private readonly KeptTween<float>[] _fillPair;

        /// <summary>
        /// The fill to play next: a fill that replaces one still rising is a new tween, not the old one played
        /// again, so the two alternate between a pair.
        /// </summary>
        public KeptTween<float> NextFill(Tween? replaced) => _fillPair[0].Owns(replaced) ? _fillPair[1] : _fillPair[0];

        private static KeptTween<float> NewFill(Bubble2 run) =>
            new((end, seconds) => Tweens.To(() => run.Height, value => run.Height = value, end, seconds));
        public KeptTween<float> Follow { get; }
        public KeptTween<float> Drain { get; }
        public Action EndStream { get; }
        public Action FillEnded { get; }

        public void Stop()
        {
            Shape.Kill();
            _fillPair[0].Kill();
            _fillPair[1].Kill();
            Follow.Kill();
            Drain.Kill();
            foreach (var fill in _fills) fill.Cancel();
        }

        /// <summary>Starts a fill after <paramref name="delay"/> seconds; several may wait at once (sand from several sources).</summary>
        public void ScheduleFill(float delay, int units, float height, bool full)
        {
            foreach (var fill in _fills)
            {
                if (fill.IsPending) continue;
                fill.Schedule(delay, units, height, full);
                return;
            }
            var fresh = new PendingFill(_run);
            _fills.Add(fresh);
            fresh.Schedule(delay, units, height, full);
        }
    }

    /// <summary>A fill waiting for its sand to land, kept for the next one once it has started.</summary>
    private sealed class PendingFill(Bubble2 run)
    {
        private TimerHandle? _timer;
        private int _units;
        private float _height;
        private bool _full;

        public bool IsPending => _timer is { IsPending: true };

        public void Schedule(float delay, int units, float height, bool full)
        {
            (_units, _height, _full) = (units, height, full);
            if (_timer is null) _timer = Timers.After(delay, Start, owner: run);
            else _timer.Replay(delay);
        }

        public void Cancel() => _timer?.Cancel();

        private void Start() => run.StartFill(_units, _height, _full);
    }
}
