namespace SandSort.Engine;

/// <summary>An animation playing on a track; <see cref="Complete"/> fires at the end of each pass.</summary>
public sealed class RigTrackEntry
{
    internal RigTrackEntry(RigAnimation animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
    }

    public RigAnimation Animation { get; }
    public bool Loop { get; }
    public float TrackTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    public event Action<RigTrackEntry>? Complete;

    internal bool Ended;

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>Normalised time within the current pass.</summary>
    public float Progress => Animation.duration <= 0 ? 1f : Loop ? TrackTime % Animation.duration / Animation.duration : Math.Min(1f, TrackTime / Animation.duration);
}
