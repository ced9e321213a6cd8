using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Creates tweens and controls the running ones. A tween plays as soon as it is created and starts moving on
/// the next frame; it dies when it completes, is killed, or when its target (a scene object, component or
/// transform) is destroyed. Finding tweens by target or id looks only at free-standing tweens, not at the
/// tweens inside sequences. Main thread only.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => TweenSystem.Instance;

    /// <summary>Easing of new value tweens that set none (out-quad unless changed; reset with the runtime).</summary>
    public static Ease DefaultEase
    {
        get => System.DefaultEase;
        set
        {
            System.EnsureRegistered();
            System.DefaultEase = value;
        }
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        System.Add(new ValueTween<float, FloatMath>(getter, setter, end, duration, DefaultEase));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        System.Add(new ValueTween<Vector2, Vector2Math>(getter, setter, end, duration, DefaultEase));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        System.Add(new ValueTween<Vector3, Vector3Math>(getter, setter, end, duration, DefaultEase));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        System.Add(new ValueTween<Color, ColorMath>(getter, setter, end, duration, DefaultEase));

    /// <summary>Tweens a free value from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration);

    public static Tweener<Vector2> Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onValue) =>
        To(() => from, onValue, to, duration);

    public static Tweener<Vector3> Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) =>
        To(() => from, onValue, to, duration);

    public static Tweener<Color> Value(Color from, Color to, float duration, Action<Color> onValue) =>
        To(() => from, onValue, to, duration);

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => System.Add(new Sequence());

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds, as a tween (so killing tweens cancels it).</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool independent = false) =>
        Sequence().AppendInterval(delay).OnComplete(callback).SetUpdate(independent);

    /// <summary>A shaped offset tween (punch, shake) of a vector; the value returns to where it started.</summary>
    internal static Tween Offset(Func<Vector3> getter, Action<Vector3> setter, Func<float, Vector3> offsetAt, float duration) =>
        System.Add(new OffsetTween(getter, setter, offsetAt, duration));

    /// <summary>Kills every free-standing tween whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var all = System.All;
        var count = all.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = all[i];
            if (!IsLiveRoot(tween) || !Matches(tween, targetOrId)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int KillAll(bool complete = false) => ForEachLive(t => t.Kill(complete), _ => true);

    /// <summary>Pauses every playing tween; returns how many.</summary>
    public static int PauseAll() => ForEachLive(static t => t.Pause(), static t => t.IsPlaying());

    /// <summary>Resumes every paused tween; returns how many.</summary>
    public static int PlayAll() => ForEachLive(static t => t.Play(), static t => !t.IsPlaying());

    /// <summary>Whether a live (playing or paused) free-standing tween has this target or id.</summary>
    public static bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var all = System.All;
        for (var i = 0; i < all.Count; i++)
            if (IsLiveRoot(all[i]) && Matches(all[i], targetOrId)) return true;
        return false;
    }

    /// <summary>Number of free-standing tweens that are playing (in their delay or running).</summary>
    public static int PlayingCount
    {
        get
        {
            var all = System.All;
            var playing = 0;
            for (var i = 0; i < all.Count; i++)
                if (IsLiveRoot(all[i]) && all[i].IsPlaying()) playing++;
            return playing;
        }
    }

    private static int ForEachLive(Action<Tween> action, Func<Tween, bool> filter)
    {
        var all = System.All;
        var count = all.Count;
        var touched = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = all[i];
            if (!IsLiveRoot(tween) || !filter(tween)) continue;
            action(tween);
            touched++;
        }
        return touched;
    }

    private static bool IsLiveRoot(Tween tween) => !tween.IsKilled && tween.Parent is null;

    private static bool Matches(Tween tween, object targetOrId) => Equals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId);
}
