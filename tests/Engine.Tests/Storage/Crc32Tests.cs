namespace SandSort.Engine.Tests.Storage;

public class Crc32Tests
{
    /// <summary>Lengths around the eight-byte steps, and where a run is split when computed in two parts.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(8, 8)]
    [InlineData(9, 4)]
    [InlineData(1001, 333)]
    public void Any_length_and_any_split_give_the_byte_at_a_time_value(int length, int split)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);

        var expected = ByteAtATime(data);

        Assert.Equal(expected, Crc32.Compute(data));
        Assert.Equal(expected, Crc32.Compute(data.AsSpan(split), Crc32.Compute(data.AsSpan(0, split))));
    }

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
