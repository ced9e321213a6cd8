using BenchmarkDotNet.Attributes;
using SandSort.Engine;
using SandSort.Game.Audio;
using SandSort.Game.Audio.Music;

namespace SandSort.Bench.Art;

/// <summary>
/// How long sound synthesis takes: every effect (the start-up set), one music loop rendered whole on one
/// thread (what a first play costs), and one loop streamed from its cache file in the device's blocks
/// (what every later play costs: reading and converting, no synthesis).
/// </summary>
[MemoryDiagnoser]
public class SoundGenerationBenchmarks
{
    private const int DeviceBlockSamples = 8192;
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "sandsort-bench-sound-" + Guid.NewGuid().ToString("N"));
    private readonly short[] _block = new short[DeviceBlockSamples];
    private IClipStreamSource? _cached;

    [GlobalSetup]
    public void StoreOneLoop() => _cached = MusicSource.Prepare(MusicPieces.All[0], _cache);

    [GlobalCleanup]
    public void RemoveStore()
    {
        if (Directory.Exists(_cache)) Directory.Delete(_cache, recursive: true);
    }

    [Benchmark]
    public int AllSoundEffects() => SoundRecipes.Effects.Values.Sum(make => make(SoundKit.SampleRate).Length);

    [Benchmark]
    public int OneMusicLoop() => LoopRenderer.Render(MusicPieces.All[0], SoundKit.SampleRate).Length;

    [Benchmark]
    public int StreamOneLoopFromCache()
    {
        var frames = LoopRenderer.LengthOf(MusicPieces.All[0], SoundKit.SampleRate);
        using var feed = new ClipFeed(_cached!.Open(), DeviceBlockSamples);
        var sum = 0;
        for (var fed = 0; fed < frames; fed += DeviceBlockSamples)
        {
            feed.Fill(_block, loop: true);
            sum += _block[0];
        }
        return sum;
    }
}
