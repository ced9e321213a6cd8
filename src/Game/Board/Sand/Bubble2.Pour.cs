using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>The pour motion of a run: standing on the lowest corner, the top run drains over the lip into the stream.</summary>
public partial class Bubble2
{
    public const float StreamLifetime = 0.58f;

    private bool _streaming;

    /// <summary>This run was the top run when the pour began: only it drains, even once it is gone from the list.</summary>
    private bool _draining;

    /// <summary>
    /// Pour motion of every run of the source, for <c>stack_rotate_time</c> × <paramref name="reduce"/> seconds.
    /// The top run tells the others its tilt ("Scale") and plays the pour sound; once its level passes the
    /// lip it starts the stream, begins the target's fill and loses what rises above the lip.
    /// </summary>
    public void Move(Vector3 rotate, TheStack2 desStack, GameObject inner, int reduce, string name, TheStack2 addStack, Vector3 startRotate)
    {
        float time = Config.stack_rotate_time * reduce;
        _draining = IsTop;
        if (_draining)
        {
            BroadMsg(1f, reduce, rotate.Z, startRotate.Z, time);
            PourSand(reduce);
        }
        _streaming = false;
        _drain = (addStack, reduce, name);
        Motion.Drain.Play(1f, time).SetEase(Ease.Linear).SetTarget(this).OnComplete(Motion.EndStream);
    }

    private void DrainStep()
    {
        var (target, reduce, lipName) = _drain;
        UpdatePosition();
        var lip = stack.pivot;
        if (lip == null || !_draining) return;
        float top = GetTopPosition().Y;
        float lipY = lip.position.Y;
        if (top <= lipY) return;
        if (!_streaming)
        {
            _streaming = true;
            _shapeTween?.Kill();
            sand = stack.CreateSand(lip, this, target!, lipName);
            target!.Add(type, reduce, false);
            if (sand != null) ScheduleStreamLifetime(sand);
        }
        if (sand != null) sand.transform.eulerAngles = Vector3.Zero;
        float baseSize = Config.bubble_base_size;
        Height = MathF.Max(0f, standard.Y * content * (1 - (top - lipY) / (baseSize * content)));
    }

    private static void ScheduleStreamLifetime(GameObject stream)
    {
        float seconds = Config.stack_rotate_time * 0.5f;
        var kept = stream.GetComponent<SandAdjusting>();
        if (kept != null) kept.SettleLifetimeAfter(seconds, StreamLifetime);
        else SettleLaterWithoutPool(stream, seconds);
    }

    /// <summary>A stream made outside the pool keeps nothing: its delayed step is made for it.</summary>
    private static void SettleLaterWithoutPool(GameObject stream, float seconds) =>
        Timers.After(seconds, () =>
        {
            SandStream.SetLifetime(stream, SandStream.Version1, StreamLifetime);
            SandStream.SetLifetime(stream, SandStream.Grains, StreamLifetime);
        }, owner: stream);

    /// <summary>The pour's time is up: the stream stops feeding (its falling grains finish their fall).</summary>
    public void EndStream()
    {
        _draining = false;
        if (sand == null) return;
        SandStream.Stop(sand);
    }

    /// <summary>Parks the stream under " TransitBubbleList" and gives it back to its pool a little later.</summary>
    public void ResetSand()
    {
        if (sand == null) return;
        var stream = sand;
        sand = null;
        stream.transform.SetParent(stack.transitList, true);
        float seconds = Config.sand_life_time * Config.stack_full_content;
        var kept = stream.GetComponent<SandAdjusting>();
        if (kept != null) kept.GiveBackAfter(seconds);
        else GiveBackLaterWithoutPool(stream, seconds);
    }

    private static void GiveBackLaterWithoutPool(GameObject stream, float seconds) =>
        Timers.After(seconds, () => PoolManager.Instance?.UnSpwan(stream), owner: stream);

    /// <summary>The pour sound for <paramref name="k"/> units, pitched with the game clock up to 3, when sounds are on.</summary>
    public void PourSand(int k)
    {
        if (!BoardFeedback.SoundEffectsOn()) return;
        var sounds = PourSoundController.instance?.pourSounds;
        if (sounds == null || sounds.Count == 0 || k < 1) return;
        var source = sounds[Math.Min(k, sounds.Count) - 1];
        source.pitch = Math.Min(Time.timeScale, 3f);
        source.Play();
    }
}
