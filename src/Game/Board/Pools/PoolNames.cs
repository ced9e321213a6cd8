/*
 * Gathers the pool names as compile-time constants, so that code asking for a pool by name shares
 * one spelling.
 */
namespace SandSort.Game.Board;

/// <summary>The names of the scene's object pools.</summary>
public static class PoolNames
{
    public const string SandAdjusting = "SandAdjusting";
    public const string SandSprayFinal = "SandSprayFinal";
    public const string WinFx = "WinFx";
    public const string AddScore = "AddScore";
    public const string AddTime = "AddTime";
    public const string Tail = "Tail";
}
