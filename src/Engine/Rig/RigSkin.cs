namespace SandSort.Engine;

/// <summary>A named set of attachments by slot name. Skins combine: adding one puts its attachments on top.</summary>
public sealed class RigSkin
{
    private readonly Dictionary<string, RigAttachment?> _attachments = new();

    public RigSkin(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyDictionary<string, RigAttachment?> Attachments => _attachments;

    /// <summary>Sets a slot's attachment; null hangs an explicit "nothing" that hides the slot.</summary>
    public RigSkin Set(string slot, RigAttachment? attachment)
    {
        _attachments[slot] = attachment;
        return this;
    }

    public void AddSkin(RigSkin other)
    {
        foreach (var (slot, a) in other._attachments) _attachments[slot] = a;
    }

    public RigSkin Copy(string newName)
    {
        var copy = new RigSkin(newName);
        copy.AddSkin(this);
        return copy;
    }
}
