using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// The tween pass in a steady game: 500 objects, each with a move and a value tween that end and are
/// started again, so records keep going back to the pool and out again. Allocated should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    const int Objects = 500;
    HeadlessHost host = null!;
    Transform[] targets = null!;
    float sink;
    Action<float> setter = null!;
    Action done = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        targets = new Transform[Objects];
        host.Build(() =>
        {
            for (int i = 0; i < Objects; i++) targets[i] = new SceneObject("T" + i).Transform;
        });
        setter = v => sink = v;
        done = () => sink += 1f;
        for (int round = 0; round < 4; round++) Round(); // warm the pool
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Starts 1,000 tweens of 0.1 s and runs the frames until all of them end.</summary>
    [Benchmark(Description = "1,000 tweens started and run to their end (7 frames)")]
    public float Round()
    {
        for (int i = 0; i < Objects; i++)
        {
            var t = targets[i];
            Tween.LocalMove(t, new Vector3(i, 1, 0), 0.1f).SetEase(Ease.OutBack).OnComplete(done);
            Tween.Value(t, 0f, 1f, 0.1f, setter);
        }
        host.Step(7);
        return sink;
    }
}
