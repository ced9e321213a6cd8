using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// A 128-bit fingerprint of a board. It is the sum of a per-tube hash over all tubes, so boards that
/// hold the same tubes in another order share one fingerprint (tube order never matters to the
/// puzzle), and a pour updates it by replacing the two tubes it touched.
/// </summary>
internal readonly record struct StateFingerprint(ulong High, ulong Low)
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static StateFingerprint OfTube(ulong tubeCode) =>
        new(Mix(tubeCode ^ 0x9E3779B97F4A7C15UL), Mix(tubeCode * 0xC2B2AE3D27D4EB4FUL + 0x165667B19E3779F9UL));

    public static StateFingerprint operator +(StateFingerprint a, StateFingerprint b) =>
        new(a.High + b.High, a.Low + b.Low);

    public static StateFingerprint operator -(StateFingerprint a, StateFingerprint b) =>
        new(a.High - b.High, a.Low - b.Low);

    /// <summary>The SplitMix64 finaliser: a cheap mix in which every input bit reaches every output bit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }
}
