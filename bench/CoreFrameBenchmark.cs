/*
 * Measures World.RunFrame over objects that Setup builds once and all calls share. Each object
 * carries one behaviour for each of three callbacks, OnFrame, OnFixedStep and OnAfterFrame, so
 * their dispatch is weighed together with light transform work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One frame of a scene of 1,000 objects with three behaviours each: the core loop's own cost.</summary>
[MemoryDiagnoser]
public class CoreFrameBenchmark
{
    HeadlessHost host = null!;

    sealed class Spinner : Behaviour
    {
        protected internal override void OnFrame() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    sealed class Bobber : Behaviour
    {
        /// <summary>
        /// Kept per instance and carried across frames; the sine holds the height between -1 and 1
        /// however large it grows.
        /// </summary>
        float t;
        protected internal override void OnFixedStep() { t += Time.DeltaTime; Transform.LocalPosition = new Vector3(0, MathF.Sin(t), 0); }
    }

    sealed class Watcher : Behaviour
    {
        public float Sum;
        /// <summary>
        /// Reads Position where the other two write local values, and stores the sum so that the
        /// read has a use.
        /// </summary>
        protected internal override void OnAfterFrame() => Sum += Transform.Position.Y;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Build(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = new SceneObject("O" + i);
                o.AddComponent<Spinner>();
                o.AddComponent<Bobber>();
                o.AddComponent<Watcher>();
            }
        });
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "frame of 1,000 objects x 3 behaviours")]
    public void Frame() => host.World.RunFrame(1f / 60f);
}
