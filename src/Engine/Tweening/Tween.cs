namespace SandSort.Engine;

/// <summary>
/// Something that animates over time: a value tween or a sequence. Tweens play on their own once created,
/// are advanced by the tween system after every component's Update, and are killed when they complete.
/// A tween created during a frame starts advancing on the next frame, so the frame's step (which had
/// already passed when it was created) is never counted. Positions are kept in double precision so that
/// a tween stepped at a fixed rate crosses each moment in exactly the frame it should.
/// <para>
/// A tween placed in a <see cref="Sequence"/> belongs to it: the sequence drives it, and its own controls
/// (<see cref="Pause"/>, <see cref="Kill"/>, ...) do nothing.
/// </para>
/// </summary>
public abstract class Tween
{
    private int _loop;
    private double _cycleTime;
    private double _delayLeft;
    private bool _started;
    private bool _atEnd;
    private bool _killed;
    private bool _playing = true;
    private TaskCompletionSource? _finished;

    private protected Tween(Ease ease)
    {
        EaseType = ease;
        BirthFrame = Time.frameCount;
    }

    internal double CycleDuration { get; private protected set; }
    internal double DelaySeconds { get; private set; }
    internal Ease EaseType { get; set; }
    internal Func<float, float>? CustomEase { get; set; }
    internal int LoopCount { get; private set; } = 1;
    internal LoopType LoopKind { get; private set; }
    internal bool Independent { get; set; }
    internal Sequence? Parent { get; set; }
    internal int BirthFrame { get; private set; }

    /// <summary>Whether the tween system's list holds this tween (it may still hold it for a frame after it died).</summary>
    internal bool Listed { get; set; }
    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    public object? Target { get; internal set; }
    public object? Id { get; internal set; }

    /// <summary>Length of one cycle in seconds (without the delay and the repeats).</summary>
    public float Duration => (float)CycleDuration;

    public float Delay => (float)DelaySeconds;

    /// <summary>Number of cycles; -1 repeats forever.</summary>
    public int Loops => LoopCount;

    /// <summary>Seconds played since the start, over all cycles, without the delay.</summary>
    public float Elapsed => (float)Position;

    public int CompletedLoops => _atEnd ? LoopCount : CycleDuration > 0 && _cycleTime >= CycleDuration ? _loop + 1 : _loop;

    internal double Position => _loop * CycleDuration + _cycleTime;

    /// <summary>Length of the whole tween without the delay: infinite when it loops forever.</summary>
    internal double FullDuration =>
        LoopCount < 0 ? (CycleDuration > 0 ? double.PositiveInfinity : 0) : CycleDuration * LoopCount;

    internal bool IsKilled => _killed || (Parent?.IsKilled ?? false);

    internal bool IsLocked => _started || Parent is not null || _killed;

    public bool IsActive() => !IsKilled;

    public bool IsPlaying() => Parent?.IsPlaying() ?? (!_killed && _playing);

    public void Pause()
    {
        if (IsControllable()) _playing = false;
    }

    public void Play()
    {
        if (IsControllable()) _playing = true;
    }

    /// <summary>Goes back to the start (the delay included) and plays again.</summary>
    public void Restart()
    {
        if (!IsControllable()) return;
        Rewind();
        _delayLeft = DelaySeconds;
        _playing = true;
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsControllable()) return;
        if (complete) Complete();
        else MarkKilled();
    }

    /// <summary>
    /// Jumps to the end, running every callback on the way (sequence callbacks, step and completion), then kills
    /// the tween. A tween that loops forever finishes its current cycle.
    /// </summary>
    public void Complete()
    {
        if (!IsControllable()) return;
        _delayLeft = 0;
        var endless = LoopCount < 0;
        Seek(endless ? (_loop + 1) * CycleDuration : FullDuration, true);
        if (_killed) return;
        if (endless) CompleteCallback?.Invoke();
        MarkKilled();
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> seconds (over all cycles, without the delay) without running callbacks
    /// on the way. Reaching the end completes the tween. The tween is paused afterwards unless <paramref name="andPlay"/>.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!IsControllable()) return;
        _delayLeft = 0;
        Seek(time, false);
        _playing = andPlay;
        if (!_atEnd || _killed) return;
        CompleteCallback?.Invoke();
        MarkKilled();
    }

    /// <summary>
    /// Plays the tween again from its start, with its settings and callbacks, reading its start value anew; a
    /// live tween is killed first. For a tween its owner keeps and plays again and again, so a repeated
    /// animation makes no new objects. A tween placed in a sequence cannot be replayed.
    /// </summary>
    public void Replay()
    {
        if (Parent is not null)
        {
            Log.Warning("a tween inside a sequence is controlled by the sequence");
            return;
        }
        MarkKilled();
        _loop = 0;
        _cycleTime = 0;
        _delayLeft = DelaySeconds;
        _started = false;
        _atEnd = false;
        _killed = false;
        _playing = true;
        _finished = null;
        BirthFrame = Time.frameCount;
        OnReplay();
        TweenSystem.Instance.Add(this);
    }

    /// <summary>Called by <see cref="Replay"/> before the tween plays again: forget what the last play captured.</summary>
    private protected virtual void OnReplay() { }

    /// <summary>A task that finishes when the tween completes or is killed.</summary>
    public Task AsTask()
    {
        if (IsKilled) return Task.CompletedTask;
        _finished ??= new TaskCompletionSource();
        return _finished.Task;
    }

    internal void ApplyDelay(float seconds)
    {
        if (IsLocked) return;
        DelaySeconds = Math.Max(0, seconds);
        _delayLeft = DelaySeconds;
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        if (IsLocked) return;
        LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        LoopKind = type;
    }

    /// <summary>One frame of a free-standing tween: the delay first, then the playhead moves by <paramref name="dt"/>.</summary>
    internal void Advance(double dt)
    {
        if (!_playing || _killed) return;
        if (Lifetime.IsGone(Target))
        {
            MarkKilled();
            return;
        }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        Seek(Position + dt, true);
        if (_atEnd) MarkKilled();
    }

    /// <summary>Kills without letting a failing kill callback escape (used after a callback has already failed).</summary>
    internal void KillQuietly()
    {
        try
        {
            MarkKilled();
        }
        catch (Exception e)
        {
            Log.Error($"kill callback of a tween failed: {e}");
        }
    }

    /// <summary>Moves the playhead to <paramref name="to"/> (clamped to the tween), rendering each cycle on the way.</summary>
    internal void Seek(double to, bool withCallbacks)
    {
        if (!_started) Begin();
        to = Math.Clamp(to, 0, FullDuration);
        var from = Position;
        var wasAtEnd = _atEnd;
        if (CycleDuration <= 0) SeekEmptyCycle(withCallbacks && !wasAtEnd);
        else if (to >= from) SeekForward(to - from, withCallbacks);
        else SeekBackward(from - to, withCallbacks);
        if (IsKilled) return;
        _atEnd = to >= FullDuration;
        if (!withCallbacks) return;
        UpdateCallback?.Invoke();
        if (_atEnd && !wasAtEnd && !IsKilled) CompleteCallback?.Invoke();
    }

    /// <summary>Back to the start state without callbacks, as if never played (start values are kept).</summary>
    internal void Rewind()
    {
        if (!_started) return;
        _loop = 0;
        _cycleTime = 0;
        _atEnd = false;
        RenderRewound();
    }

    /// <summary>Shows the tween at <paramref name="timelineTime"/> of the given cycle.</summary>
    private protected abstract void Render(double timelineTime, int loop, bool withCallbacks);

    /// <summary>Called once before the first render: capture start values, lock the layout.</summary>
    private protected virtual void Prepare() { }

    /// <summary>Called when a restarting loop begins a new cycle (or, moving backward, re-enters the previous one).</summary>
    private protected virtual void OnCycleChanged(bool forward) { }

    private protected virtual void RenderRewound() => Render(0, 0, false);

    private void Begin()
    {
        _started = true;
        _delayLeft = 0;
        Prepare();
        StartCallback?.Invoke();
    }

    private void SeekEmptyCycle(bool withCallbacks)
    {
        _loop = Math.Max(LoopCount, 1) - 1;
        Render(0, _loop, withCallbacks);
        if (withCallbacks && !IsKilled) StepCompleteCallback?.Invoke();
    }

    private void SeekForward(double amount, bool withCallbacks)
    {
        var cycle = CycleDuration;
        SkipWholeCycles(ref amount);
        while (true)
        {
            var before = _cycleTime;
            var legEnd = Math.Min(cycle, before + amount);
            amount -= legEnd - before;
            _cycleTime = legEnd;
            Render(Timeline(legEnd), _loop, withCallbacks);
            if (IsKilled) return;
            if (withCallbacks && legEnd >= cycle && before < cycle)
            {
                StepCompleteCallback?.Invoke();
                if (IsKilled) return;
            }
            if (amount <= 0 || (LoopCount > 0 && _loop + 1 >= LoopCount)) return;
            _loop++;
            _cycleTime = 0;
            if (LoopKind != LoopType.Yoyo) OnCycleChanged(forward: true);
        }
    }

    private void SeekBackward(double amount, bool withCallbacks)
    {
        var cycle = CycleDuration;
        while (true)
        {
            var before = _cycleTime;
            var legEnd = Math.Max(0, before - amount);
            amount -= before - legEnd;
            _cycleTime = legEnd;
            Render(Timeline(legEnd), _loop, withCallbacks);
            if (IsKilled || amount <= 0 || _loop == 0) return;
            _loop--;
            _cycleTime = cycle;
            if (LoopKind != LoopType.Yoyo) OnCycleChanged(forward: false);
        }
    }

    /// <summary>
    /// A step that spans many short cycles skips all but the last two, an even number so that a yoyo keeps its
    /// direction; the skipped cycles run no callbacks.
    /// </summary>
    private void SkipWholeCycles(ref double amount)
    {
        var whole = Math.Min(amount / CycleDuration, 1 << 30);
        var skip = ((int)whole - 2) & ~1;
        if (skip <= 0) return;
        _loop += skip;
        amount -= skip * CycleDuration;
    }

    private double Timeline(double cycleTime) =>
        LoopKind == LoopType.Yoyo && (_loop & 1) == 1 ? CycleDuration - cycleTime : cycleTime;

    private bool IsControllable()
    {
        if (_killed) return false;
        if (Parent is null) return true;
        Log.Warning("a tween inside a sequence is controlled by the sequence");
        return false;
    }

    private void MarkKilled()
    {
        if (_killed) return;
        _killed = true;
        _playing = false;
        try
        {
            KillCallback?.Invoke();
        }
        finally
        {
            _finished?.TrySetResult();
        }
    }
}
