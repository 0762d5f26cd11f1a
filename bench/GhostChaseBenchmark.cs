using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// One frame of the house level with the ghost chasing the player round the walls: every component of
/// the level, the physics step, the nav agent's new path every frame, the sensors, no rendering. The
/// ghost is put back in the kitchen whenever it gets close, so the chase never ends in a scare.
/// </summary>
[MemoryDiagnoser]
public class GhostChaseBenchmark
{
    static readonly Vector3 Kitchen = new(7f, 0f, -4f), LivingRoom = new(-6f, 0f, -5f);

    HeadlessHost host = null!;
    Transform ghost = null!, player = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameLauncher.RegisterScenes();
        Services.Adverts = new QuietAdverts();
        host.LoadScene(GameLevel.SceneName);
        host.Step(3);
        var p = SceneObject.FindWithTag("Player")!;
        p.Transform.Position = LivingRoom + Vector3.UnitY * 1f;
        player = p.Transform;
        var ai = SceneObject.FindFirst<v_AIMusuh>(true)!;
        ai.v_SetLamaMusuh(new Vector2(1e6f, 1e6f));
        ghost = ai.Transform;
        ghost.Position = Kitchen;
        ai.SceneObject.SetActive(true);
        // Warm up: every sound made, every pool filled, one full lap of the chase.
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "house level frame, ghost chasing")]
    public void Frame()
    {
        if (Vector3.DistanceSquared(ghost.Position, player.Position) < 9f) ghost.Position = Kitchen;
        host.World.RunFrame(1f / 60f);
    }
}
