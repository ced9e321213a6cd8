using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace SandSort.Engine;

/// <summary>
/// The CRC-32 used by PNG chunks (polynomial 0xEDB88320). Runs of 64 bytes or more are folded sixteen bytes a
/// step with carry-less multiplication where the processor has it (<see cref="Crc32Folding"/>); the rest goes
/// eight bytes a step through eight tables ("slicing by 8"). Both give the byte-at-a-time value; the caches
/// check every file they read back with it.
/// </summary>
public static class Crc32
{
    private static readonly uint[][] Tables = BuildTables();

    public static uint Compute(ReadOnlySpan<byte> data, uint crc = 0)
    {
        var c = ~crc;
        if (Crc32Folding.IsSupported && data.Length >= Crc32Folding.MinimumLength)
        {
            var folded = data.Length & ~15;
            c = Crc32Folding.Fold(data[..folded], c);
            data = data[folded..];
        }
        return ~BySlices(data, c);
    }

    /// <summary>The same CRC through the tables alone (the register, not inverted, in and out).</summary>
    internal static uint BySlices(ReadOnlySpan<byte> data, uint c)
    {
        var t = Tables;
        while (data.Length >= 8)
        {
            var low = BinaryPrimitives.ReadUInt32LittleEndian(data) ^ c;
            var high = BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
            c = t[7][low & 0xFF] ^ t[6][(low >> 8) & 0xFF] ^ t[5][(low >> 16) & 0xFF] ^ t[4][low >> 24]
                ^ t[3][high & 0xFF] ^ t[2][(high >> 8) & 0xFF] ^ t[1][(high >> 16) & 0xFF] ^ t[0][high >> 24];
            data = data[8..];
        }
        foreach (var b in data) c = t[0][(c ^ b) & 0xFF] ^ (c >> 8);
        return c;
    }

    private static uint[][] BuildTables()
    {
        var tables = new uint[8][];
        tables[0] = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            tables[0][n] = c;
        }
        for (var k = 1; k < 8; k++)
        {
            tables[k] = new uint[256];
            for (var n = 0; n < 256; n++) tables[k][n] = (tables[k - 1][n] >> 8) ^ tables[0][tables[k - 1][n] & 0xFF];
        }
        return tables;
    }
}

/// <summary>
/// The CRC-32 register carried over a run of whole 16-byte blocks (64 bytes at least) by folding: four 128-bit
/// lanes are multiplied forward (carry-less) by constants that stand for x^n mod the polynomial and added to the
/// next 64 bytes, then folded into one lane, which is reduced to 32 bits (Barrett). The constants are those of
/// the bit-reflected polynomial.
/// </summary>
internal static class Crc32Folding
{
    public const int MinimumLength = 64;
    private const ulong Fold512Low = 0x0154442bd4, Fold512High = 0x01c6e41596; // x^(4*128+32), x^(4*128-32)
    private const ulong Fold128Low = 0x01751997d0, Fold128High = 0x00ccaa009e; // x^(128+32), x^(128-32)
    private const ulong Fold64 = 0x0163cd6124;                                  // x^64
    private const ulong Polynomial = 0x01db710641, BarrettMu = 0x01f7011641;

    public static bool IsSupported => Pclmulqdq.IsSupported && Sse2.IsSupported;

    /// <summary>The register after <paramref name="data"/> (a multiple of 16 bytes, at least 64), not inverted in or out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint Fold(ReadOnlySpan<byte> data, uint c)
    {
        var blocks = MemoryMarshal.Cast<byte, Vector128<ulong>>(data);
        var x1 = blocks[0] ^ Vector128.CreateScalar(c).AsUInt64();
        Vector128<ulong> x2 = blocks[1], x3 = blocks[2], x4 = blocks[3];
        var k = Vector128.Create(Fold512Low, Fold512High);
        var i = 4;
        for (; i + 4 <= blocks.Length; i += 4)
        {
            x1 = FoldInto(x1, k, blocks[i]);
            x2 = FoldInto(x2, k, blocks[i + 1]);
            x3 = FoldInto(x3, k, blocks[i + 2]);
            x4 = FoldInto(x4, k, blocks[i + 3]);
        }
        k = Vector128.Create(Fold128Low, Fold128High);
        x1 = FoldInto(x1, k, x2);
        x1 = FoldInto(x1, k, x3);
        x1 = FoldInto(x1, k, x4);
        for (; i < blocks.Length; i++) x1 = FoldInto(x1, k, blocks[i]);
        return Reduce(x1, k);
    }

    private static Vector128<ulong> FoldInto(Vector128<ulong> x, Vector128<ulong> k, Vector128<ulong> next) =>
        Pclmulqdq.CarrylessMultiply(x, k, 0x00) ^ Pclmulqdq.CarrylessMultiply(x, k, 0x11) ^ next;

    /// <summary>128 bits to 64, to 32 (Barrett reduction).</summary>
    private static uint Reduce(Vector128<ulong> x1, Vector128<ulong> k)
    {
        var low32 = Vector128.Create(~0u, 0, ~0u, 0).AsUInt64();
        var x2 = Pclmulqdq.CarrylessMultiply(x1, k, 0x10);
        x1 = Sse2.ShiftRightLogical128BitLane(x1, 8) ^ x2;
        x2 = Sse2.ShiftRightLogical128BitLane(x1, 4);
        x1 = Pclmulqdq.CarrylessMultiply(x1 & low32, Vector128.CreateScalar(Fold64), 0x00) ^ x2;
        var p = Vector128.Create(Polynomial, BarrettMu);
        x2 = Pclmulqdq.CarrylessMultiply(x1 & low32, p, 0x10);
        x2 = Pclmulqdq.CarrylessMultiply(x2 & low32, p, 0x00);
        return (x1 ^ x2).AsUInt32().GetElement(1);
    }
}
