using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Modes.DevSelector;

/// <summary>Whether the developer tools are on: in a debug build, or when the app was started with its development switch.</summary>
public static class DevelopmentBuild
{
    static DevelopmentBuild() => StaticStateReset.Register(() =>
    {
        Switch = false;
        Override = null;
    });

    /// <summary>Set from the command line.</summary>
    public static bool Switch { get; set; }

    /// <summary>Tests decide for themselves; null follows the build and the switch.</summary>
    public static bool? Override { get; set; }

    public static bool IsOn => Override ?? (Switch || BuildKind.Compiled);
}
