namespace SandSort.Engine;

/// <summary>What a rig is made of: slots in drawing order, skins and animations by name.</summary>
public sealed class RigData
{
    public RigData(string name, params string[] slots)
    {
        this.name = name;
        Slots = slots;
    }

    public string name { get; }
    public IReadOnlyList<string> Slots { get; }
    public Dictionary<string, RigSkin> Skins { get; } = new();
    public Dictionary<string, RigAnimation> Animations { get; } = new();

    /// <summary>Slots that show nothing in the setup pose: their attachment appears only while an animation keys it on.</summary>
    public HashSet<string> KeyedSlots { get; } = new();

    public RigSkin? FindSkin(string skinName) => Skins.GetValueOrDefault(skinName);
    public RigAnimation? FindAnimation(string animationName) => Animations.GetValueOrDefault(animationName);

    public RigData Add(RigSkin skin)
    {
        Skins[skin.name] = skin;
        return this;
    }

    /// <summary>Marks slots as hidden in the setup pose (see <see cref="KeyedSlots"/>).</summary>
    public RigData Keyed(params string[] slots)
    {
        KeyedSlots.UnionWith(slots);
        return this;
    }

    public RigData Add(RigAnimation animation)
    {
        Animations[animation.name] = animation;
        return this;
    }
}
