using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// One frame of the whole player rig walking forward and turning on a floor: input, sensing, walking,
/// gravity, the motor's slot sum and move, the look and the controls. Steady frames allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayerFrameBenchmark
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        host.Build(() =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(4000, 1, 4000);
            PlayerRig.Build(Vector3.Zero);
        });
        host.Input.Hold(Key.W);
        host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "player rig frame (walk + look)")]
    public void Frame()
    {
        host.Input.MoveMouse(new Vector2(3, 0));
        host.World.RunFrame(1f / 60f);
    }
}
