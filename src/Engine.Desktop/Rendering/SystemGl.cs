using System.Runtime.InteropServices;

namespace SandSort.Engine.Desktop;

/// <summary>The system's OpenGL library, for the few calls raylib does not offer (the same context raylib draws with).</summary>
internal static class SystemGl
{
    private static readonly nint Library = NativeLibrary.TryLoad(LibraryName(), out var gl) ? gl : 0;

    /// <summary>The address of a GL function, or 0 when the library or the function is missing.</summary>
    public static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var function) ? function : 0;

    private static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
