using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// A skeletal-animation stand-in: named slots drawn in order with the attachments of the current skin,
/// animations on numbered tracks moving slots, a setup pose, and a sorting order. Animations advance on
/// the game clock unless <see cref="useUnscaledTime"/> is set.
/// </summary>
public sealed class SkeletonRig : Renderer
{
    private readonly Dictionary<int, RigTrackEntry> _tracks = new();
    private readonly List<RigTrackEntry> _advancing = new();
    private readonly Dictionary<string, RigAttachment?> _overrides = new();

    public RigData? Data { get; private set; }
    public RigSkin? Skin { get; private set; }
    public bool useUnscaledTime { get; set; }
    public Color color { get; set; } = Color.White;

    public void Initialize(RigData data, string? skinName = null)
    {
        Data = data;
        Skin = (skinName is null ? null : data.FindSkin(skinName))?.Copy(skinName!) ?? new RigSkin("default");
        _tracks.Clear();
        SetToSetupPose();
    }

    /// <summary>Replaces the whole skin by a copy of the named skin of the data.</summary>
    public bool SetSkin(string skinName)
    {
        var skin = Data?.FindSkin(skinName);
        if (skin is null)
        {
            Log.Warning($"rig '{name}': no skin '{skinName}'");
            return false;
        }
        Skin = skin.Copy(skinName);
        return true;
    }

    public void SetSkin(RigSkin skin) => Skin = skin;

    /// <summary>Drops per-slot attachment changes made since the skin was set.</summary>
    public void SetToSetupPose() => _overrides.Clear();

    /// <summary>Sets one slot's attachment by name from the current skin's pictures, or empties it with null.</summary>
    public void SetAttachment(string slot, RigAttachment? attachment) => _overrides[slot] = attachment;

    /// <summary>
    /// What a slot shows now: a per-slot change if one was made, otherwise the skin's attachment; a slot
    /// hidden in the setup pose shows it only while a playing animation keys it on.
    /// </summary>
    public RigAttachment? AttachmentOf(string slot)
    {
        if (_overrides.TryGetValue(slot, out var o)) return o;
        if (Data is not null && Data.KeyedSlots.Contains(slot) && !KeyedOn(slot)) return null;
        return Skin?.Attachments.GetValueOrDefault(slot);
    }

    private bool KeyedOn(string slot)
    {
        foreach (var entry in _tracks.Values)
            if (entry.Animation.Shown.TryGetValue(slot, out var shown) && shown(entry.Progress)) return true;
        return false;
    }

    public RigTrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var anim = Data?.FindAnimation(animationName);
        if (anim is null)
        {
            Log.Warning($"rig '{name}': no animation '{animationName}'");
            return null;
        }
        var entry = new RigTrackEntry(anim, loop);
        _tracks[track] = entry;
        return entry;
    }

    public RigTrackEntry? GetCurrent(int track) => _tracks.GetValueOrDefault(track);

    /// <summary>The entries playing on every track.</summary>
    public IEnumerable<RigTrackEntry> Tracks => _tracks.Values;

    public void ClearTrack(int track) => _tracks.Remove(track);

    public void ClearTracks() => _tracks.Clear();

    /// <summary>The pose of a slot now: setup pose combined with every track's timeline for it.</summary>
    public SlotPose PoseOf(string slot)
    {
        var pose = SlotPose.Identity;
        foreach (var entry in _tracks.Values)
            if (entry.Animation.Timelines.TryGetValue(slot, out var timeline)) pose = Combine(pose, timeline(entry.Progress));
        return pose;
    }

    public SlotPose RootPose()
    {
        var pose = SlotPose.Identity;
        foreach (var entry in _tracks.Values)
            if (entry.Animation.Root is { } root) pose = Combine(pose, root(entry.Progress));
        return pose;
    }

    private static SlotPose Combine(SlotPose a, SlotPose b) =>
        new(a.offset + b.offset, a.rotation + b.rotation, a.scale * b.scale, a.tint * b.tint);

    protected internal override void Update()
    {
        var dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        // A completion may start or clear tracks: advance a copy of the entries, kept between frames.
        _advancing.Clear();
        _advancing.AddRange(_tracks.Values);
        foreach (var entry in _advancing)
        {
            if (entry.Ended) continue;
            var before = entry.TrackTime;
            entry.TrackTime += dt * entry.TimeScale;
            var d = entry.Animation.duration;
            if (d <= 0 || (int)(entry.TrackTime / d) > (int)(before / d) || (!entry.Loop && entry.TrackTime >= d))
            {
                if (!entry.Loop) entry.Ended = true;
                entry.RaiseComplete();
            }
        }
    }

    internal Vector2 Origin => new(transform.position.X, transform.position.Y);
}
