/*
 * Encodes tiny clips with Wav.Encode and reads the fields back at their fixed offsets in the
 * 44-byte header, where numbers are little-endian.
 */
using System.Buffers.Binary;
using System.Text;
using SandSort.Engine;
using SandSort.Game.Audio;

namespace SandSort.Game.Tests.Audio;

public class WavTests
{
    [Fact]
    public void HeaderDescribesSixteenBitPcm()
    {
        var bytes = Wav.Encode(new AudioClip("t", [0f, 0.5f, -0.5f], 22050));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // Three mono samples of two bytes each make 6 bytes of data. The size at offset 4 leaves
        // out the first 8 bytes of the file.
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-2f, -32768)]
    public void SamplesAreScaledAndClamped(float sample, short expected)
    {
        // Scaling is by 32767: 0.5 gives 16383.5, which rounds to 16384, and -1 gives -32767. Only
        // a sample below that range, such as -2, reaches -32768.
        var bytes = Wav.Encode(new AudioClip("t", [sample]));
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44)));
    }
}
