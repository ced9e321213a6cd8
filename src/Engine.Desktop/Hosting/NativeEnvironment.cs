using System.Runtime.InteropServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The process environment as native code (the GL driver, the X library) reads it, through the C library: the
/// runtime keeps its own copy, which native getenv never sees. Linux only (glibc by its soname; plain "libc.so"
/// may be a linker script); elsewhere the calls fail with <see cref="DllNotFoundException"/>.
/// </summary>
internal static class NativeEnvironment
{
    /// <summary>The variable's value; null when unset.</summary>
    public static string? Get(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    /// <summary>Sets the variable when it is unset (a value already there stands); whether the call succeeded.</summary>
    public static bool SetIfUnset(string name, string value) => SetEnv(name, value, 0) == 0;

    [DllImport("libc.so.6", EntryPoint = "getenv")]
    private static extern IntPtr GetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc.so.6", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
