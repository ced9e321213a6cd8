namespace SandSort.Game.Common;

/// <summary>A curve given by keys (time, value), evaluated by linear interpolation and held flat past its ends.</summary>
public sealed class AnimationCurve
{
    public readonly List<(float time, float value)> keys = new();

    public AnimationCurve(params (float time, float value)[] keys) => this.keys.AddRange(keys.OrderBy(key => key.time));

    public int length => keys.Count;

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1) continue;
            var (t0, v0) = keys[i - 1];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].value;
    }
}
