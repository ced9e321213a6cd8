using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The few immediate-mode calls of raylib's batch that run once per vertex, bound without the managed/native
/// state switch: they only store a value or a vertex (flushing the batch when it is full), never call back
/// into managed code and never wait, so thousands per frame cost little.
/// </summary>
internal static class BatchCalls
{
    private const string Library = "raylib";

    [DllImport(Library, EntryPoint = "rlVertex3f", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void Vertex3f(float x, float y, float z);

    [DllImport(Library, EntryPoint = "rlTexCoord2f", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void TexCoord2f(float x, float y);

    [DllImport(Library, EntryPoint = "rlColor4ub", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void Color4ub(byte r, byte g, byte b, byte a);

    [DllImport(Library, EntryPoint = "rlSetTexture", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void SetTexture(uint id);

    [DllImport(Library, EntryPoint = "rlBegin", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void Begin(int mode);

    [DllImport(Library, EntryPoint = "rlEnd", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void End();

    public const int Quads = (int)Raylib_cs.DrawMode.Quads;

    /// <summary>One corner: texture point (v already top-down) then position.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Corner(float u, float v, float x, float y, float z)
    {
        TexCoord2f(u, v);
        Vertex3f(x, y, z);
    }
}
