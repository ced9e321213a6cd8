using SandSort.Engine;
using SandSort.Game.Audio;

namespace SandSort.Game.Modes.Settings;

/// <summary>Clips of the sound kit by name for players that can stay silent without one: a missing name is logged and gives null.</summary>
internal static class ClipLookup
{
    public static AudioClip? Find(string name)
    {
        try
        {
            return SoundKit.Get(name);
        }
        catch (KeyNotFoundException)
        {
            Log.Error($"no sound named '{name}' in the sound kit; it stays silent");
            return null;
        }
    }
}
