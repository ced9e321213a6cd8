using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Server.Client;

/// <summary>Whether this is a debug build; the server client picks its addresses and credentials by it. Tests may set it.</summary>
public static class BuildKind
{
    private static bool? _override;

    static BuildKind() => StaticStateReset.Register(() => _override = null);

    public static bool Compiled =>
#if DEBUG
        true;
#else
        false;
#endif

    public static bool IsDebug
    {
        get => _override ?? Compiled;
        set => _override = value;
    }
}
