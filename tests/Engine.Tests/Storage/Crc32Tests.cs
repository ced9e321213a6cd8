/*
 * Compares Crc32 with a plain bit-by-bit calculation over many lengths and splits, and compares
 * the folded path with the table path directly. Random data is seeded, so a failure repeats with
 * the same bytes.
 */
namespace SandSort.Engine.Tests.Storage;

public class Crc32Tests
{
    /// <summary>
    /// Lengths around the eight-byte steps and the folded 16- and 64-byte blocks (with a tail the tables finish),
    /// and where a run is split when computed in two parts.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(8, 8)]
    [InlineData(9, 4)]
    [InlineData(63, 10)]
    [InlineData(64, 0)]
    [InlineData(65, 1)]
    [InlineData(80, 16)]
    [InlineData(127, 64)]
    [InlineData(128, 63)]
    [InlineData(1001, 333)]
    [InlineData(65536 + 13, 4097)]
    public void Any_length_and_any_split_give_the_byte_at_a_time_value(int length, int split)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);

        var expected = ByteAtATime(data);

        Assert.Equal(expected, Crc32.Compute(data));
        // The checksum of the first part is the starting value for the second; split 0 leaves the
        // first part empty, and a split equal to the length leaves the second empty.
        Assert.Equal(expected, Crc32.Compute(data.AsSpan(split), Crc32.Compute(data.AsSpan(0, split))));
    }

    [Fact]
    public void Folding_and_the_tables_agree_on_every_length_up_to_a_few_blocks()
    {
        // Passes without checking anything where folding is not supported.
        if (!Crc32Folding.IsSupported) return;
        var data = new byte[64 * 5];
        new Random(7).NextBytes(data);
        for (var length = Crc32Folding.MinimumLength; length <= data.Length; length += 16)
            Assert.Equal(Crc32.BySlices(data.AsSpan(0, length), 0x12345678u), Crc32Folding.Fold(data.AsSpan(0, length), 0x12345678u));
    }

    /// <summary>
    /// Reference CRC-32 with the reflected polynomial; empty input gives 0, the complement of the
    /// starting value.
    /// </summary>
    private static uint ByteAtATime(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
