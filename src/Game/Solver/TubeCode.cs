using System.Numerics;
using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// A tube packed into one 64-bit word: one byte per unit, bottom unit in the lowest byte, each byte
/// holding colour + 1, so an empty slot is a zero byte and an empty tube is 0.
/// </summary>
internal static class TubeCode
{
    public const int MaxUnits = 8;
    public const int MaxColour = 254;

    public static ulong Encode(ReadOnlySpan<int> unitsBottomFirst)
    {
        ulong code = 0;
        for (int i = 0; i < unitsBottomFirst.Length; i++)
            code |= (ulong)(unitsBottomFirst[i] + 1) << (8 * i);
        return code;
    }

    public static int[] Decode(ulong code)
    {
        var units = new int[Fill(code)];
        for (int i = 0; i < units.Length; i++) units[i] = UnitAt(code, i) - 1;
        return units;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Fill(ulong code) => (64 - BitOperations.LeadingZeroCount(code) + 7) >> 3;

    /// <summary>The stored byte (colour + 1) at <paramref name="index"/> from the bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int UnitAt(ulong code, int index) => (int)(code >> (8 * index)) & 0xFF;

    /// <summary>The top unit's byte (colour + 1), 0 for an empty tube.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Top(ulong code, int fill) => fill == 0 ? 0 : UnitAt(code, fill - 1);

    /// <summary>Size of the run of equal units at the top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int TopRun(ulong code, int fill)
    {
        if (fill == 0) return 0;
        int top = UnitAt(code, fill - 1);
        int run = 1;
        while (run < fill && UnitAt(code, fill - 1 - run) == top) run++;
        return run;
    }

    /// <summary>Number of places where a unit differs from the one below it.</summary>
    public static int Breaks(ulong code, int fill)
    {
        int breaks = 0;
        for (int i = 1; i < fill; i++)
            if (UnitAt(code, i) != UnitAt(code, i - 1)) breaks++;
        return breaks;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong KeepBottom(ulong code, int units) => units >= MaxUnits ? code : code & ((1UL << (8 * units)) - 1);

    /// <summary><paramref name="units"/> copies of <paramref name="unitByte"/>, starting at slot <paramref name="from"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Layer(int unitByte, int units, int from) =>
        KeepBottom(0x0101010101010101UL * (ulong)unitByte, units) << (8 * from);

    /// <summary>Empty, or full of one colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsSettled(ulong code, int fill, int capacity) =>
        fill == 0 || (fill == capacity && TopRun(code, fill) == capacity);
}
