using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Modes.Flow;

/// <summary>Sprites of the art kit by name for screens that can still be drawn without one: a missing name is logged once and gives null.</summary>
internal static class SpriteLookup
{
    private static readonly HashSet<string> Reported = new();

    public static Sprite? Find(string name)
    {
        try
        {
            return ArtKit.Get(name);
        }
        catch (KeyNotFoundException)
        {
            lock (Reported)
                if (Reported.Add(name)) Log.Error($"no sprite named '{name}' in the art kit; drawing a plain shape instead");
            return null;
        }
    }
}
