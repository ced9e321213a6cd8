using System.Buffers.Binary;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A 64-bit checksum of bytes (FNV-1a over eight bytes a step, then the tail a byte at a time) that finds a kept
/// file damaged; no defence against anyone forging one. The value depends on how the bytes are split into
/// appends, so a reader appends the same parts as the writer. Chosen over the runtime's SHA-1, whose first use loads the
/// system's crypto library (tens of milliseconds of a start).
/// </summary>
internal struct SheetChecksum
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;
    private ulong _value;
    private bool _started;

    public readonly ulong Value => _started ? _value : Offset;

    public void Append(ReadOnlySpan<byte> data)
    {
        var h = Value;
        while (data.Length >= 8)
        {
            h = (h ^ BinaryPrimitives.ReadUInt64LittleEndian(data)) * Prime;
            data = data[8..];
        }
        foreach (var b in data) h = (h ^ b) * Prime;
        _value = h;
        _started = true;
    }

    public static ulong Of(ReadOnlySpan<byte> data)
    {
        var sum = new SheetChecksum();
        sum.Append(data);
        return sum.Value;
    }
}
