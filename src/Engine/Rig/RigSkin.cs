namespace SandSort.Engine;

/// <summary>
/// A named set of attachments by slot name. Skins combine: adding one puts its attachments on top. A skin
/// made with a filler gets its attachments the first time they are asked for (or <see cref="Fill"/> is
/// called, say on a worker thread), so pictures of a skin nobody wears are never made.
/// </summary>
public sealed class RigSkin
{
    private readonly Dictionary<string, RigAttachment?> _attachments = new();
    private readonly object _gate = new();
    private Action<RigSkin>? _fill;

    public RigSkin(string name) => this.name = name;

    /// <param name="fill">sets the skin's attachments with <see cref="Set"/>; runs once, on first use</param>
    public RigSkin(string name, Action<RigSkin> fill) : this(name) => _fill = fill;

    public string name { get; }

    public IReadOnlyDictionary<string, RigAttachment?> Attachments
    {
        get
        {
            Fill();
            return _attachments;
        }
    }

    /// <summary>Whether the skin's attachments are there (always, for a skin made without a filler).</summary>
    public bool IsFilled => Volatile.Read(ref _fill) is null;

    /// <summary>Runs the filler now if it has not run yet; safe from several threads (the others wait for it).</summary>
    public void Fill()
    {
        if (IsFilled) return;
        lock (_gate)
        {
            if (_fill is not { } fill) return;
            fill(this);
            Volatile.Write(ref _fill, null);
        }
    }

    /// <summary>Sets a slot's attachment; null hangs an explicit "nothing" that hides the slot.</summary>
    public RigSkin Set(string slot, RigAttachment? attachment)
    {
        _attachments[slot] = attachment;
        return this;
    }

    public void AddSkin(RigSkin other)
    {
        foreach (var (slot, a) in other.Attachments) _attachments[slot] = a;
    }

    public RigSkin Copy(string newName)
    {
        var copy = new RigSkin(newName);
        copy.AddSkin(this);
        return copy;
    }
}
