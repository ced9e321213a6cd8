using BenchmarkDotNet.Attributes;
using SandSort.Game.Audio;
using SandSort.Game.Audio.Music;

namespace SandSort.Bench.Art;

/// <summary>How long sound synthesis takes: every effect (the start-up set) and one music loop.</summary>
[MemoryDiagnoser]
public class SoundGenerationBenchmarks
{
    [Benchmark]
    public int AllSoundEffects() => SoundRecipes.Effects.Values.Sum(make => make(SoundKit.SampleRate).Length);

    [Benchmark]
    public int OneMusicLoop() => LoopRenderer.Render(MusicPieces.All[0], SoundKit.SampleRate).Length;
}
