using BenchmarkDotNet.Attributes;
using SandSort.Engine;

namespace SandSort.Bench.Engine;

/// <summary>
/// The CRC the caches check each file with, over one full-screen picture's pixels (540x1170, 2.5 MB) and over
/// the 64 KB chunks a file is read in. The start reads about 10 MB of kept pictures. Target (a processor with
/// carry-less multiplication): the picture under 0.5 ms, 5 GB a second (measured 0.24 ms); through the tables alone
/// it took 1.5 ms.
/// </summary>
public class Crc32Benchmark
{
    private readonly byte[] _pixels = new byte[540 * 1170 * 4];

    [GlobalSetup]
    public void Setup() => new Random(1).NextBytes(_pixels);

    [Benchmark]
    public uint Picture() => Crc32.Compute(_pixels);

    [Benchmark]
    public uint InChunks()
    {
        uint crc = 0;
        for (var at = 0; at < _pixels.Length; at += 64 * 1024)
            crc = Crc32.Compute(_pixels.AsSpan(at, Math.Min(64 * 1024, _pixels.Length - at)), crc);
        return crc;
    }
}
