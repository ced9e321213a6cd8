using System.Numerics;
using BenchmarkDotNet.Attributes;
using SandSort.Engine;

namespace SandSort.Bench.Engine;

/// <summary>
/// One frame of the loop with 2,000 objects whose component does a trivial Update, with and without 500
/// endless tweens (moves and fades, and sequences that turn a pivot and run a callback each cycle).
/// Target: under 0.5 ms and no allocation per steady frame.
/// </summary>
[MemoryDiagnoser]
public class FrameUpdateBenchmark
{
    private const int ObjectCount = 2000;
    private const float Step = 1f / 60f;

    [Params(0, 500)]
    public int TweenCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        var objects = new GameObject[ObjectCount];
        for (var i = 0; i < ObjectCount; i++)
        {
            objects[i] = new GameObject($"object {i}");
            objects[i].AddComponent<Spinner>();
        }
        for (var i = 0; i < TweenCount; i++) StartTween(objects[i], i);
        for (var i = 0; i < 120; i++) Runtime.Tick(Step); // settle list capacities and first-use paths
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void Frame() => Runtime.Tick(Step);

    private static void StartTween(GameObject target, int index)
    {
        var t = target.transform;
        switch (index % 5)
        {
            case 0:
            case 1:
            case 2:
                t.MoveTo(new Vector3(index % 7, index % 3, 0), 0.5f + index % 4 * 0.25f).SetLoops(-1, LoopType.Yoyo);
                break;
            case 3:
                target.AddComponent<SpriteRenderer>().FadeTo(0f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                Tweens.Sequence()
                    .Append(t.LocalRotateTo(new Vector3(0, 0, 90), 0.3f).SetEase(Ease.Linear))
                    .Join(t.ScaleTo(1.2f, 0.3f))
                    .AppendCallback(Nothing)
                    .SetLoops(-1);
                break;
        }
    }

    private static void Nothing() { }

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update() => _angle += Time.deltaTime;
    }
}
