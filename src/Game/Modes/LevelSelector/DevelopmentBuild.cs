using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.LevelSelector;

/// <summary>Whether this is a development build: a debug build, or a release started with "--dev".</summary>
public static class DevelopmentBuild
{
#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif

    /// <summary>Set by the command line's "--dev".</summary>
    public static bool Switch;

    static DevelopmentBuild() => StaticStateReset.Register(() => Switch = false);

    public static bool Enabled => IsDebugBuild || Switch;
}
