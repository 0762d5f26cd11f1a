/*
 * Follows one enemy through wandering, damage, death and return. Spawn builds the scene and fills
 * the enemy, health and bar fields, so each test calls it before touching them. Where the choice
 * of wander point matters, the random source is scripted before Spawn, because Spawn already steps
 * the host once. The tests then step time or call Damage and read the enemy's state.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Player;

namespace Game.Tests.Items;

/// <summary>The walking target on a small floor: its wander, its health bar, its fall as a ragdoll and its return.</summary>
public class EnemyTests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();
    EnemyController enemy = null!;
    HealthManager health = null!;
    WorldHealthBar bar = null!;
    int restores;

    void Spawn(Vector3[] points, float respawn = 5f, Vector3? start = null)
    {
        host.Build(() =>
        {
            Level.Floor();
            // The mask takes in every layer but the enemy's own, so its colliders have no part in
            // the mesh it walks on.
            new SceneObject("NavMesh").AddComponent<NavMeshBaker>().Settings.IncludeLayers = ~(1 << SampleEnemyRig.Layer);
            var markers = points.Select((p, i) => { var m = new SceneObject("Titik" + i); m.Transform.Position = p; return m.Transform; }).ToArray();
            var cam = new SceneObject("Kamera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0f, 1.6f, -8f);
            enemy = SampleEnemyRig.Build(start ?? Vector3.Zero, markers, respawn);
        });
        health = enemy.GetComponent<HealthManager>()!;
        bar = enemy.GetComponent<EnemyStats>()!.healthBar!;
        // Attached after the build and before the first step, so restores raised during the build
        // are not counted. The ragdoll test clears the counter before it relies on it.
        health.OnRestore.AddListener(() => restores++);
        host.Step();
    }

    [Fact]
    public void It_walks_to_a_wander_point_and_on_arriving_draws_the_next_among_all_of_them_the_last_included()
    {
        // The draw picks the last point each time.
        Rand.Source = new ScriptedRandom { IntRule = (lo, hi) => hi - 1 };
        Spawn([new(-6f, 0f, 0f), new(6f, 0f, 0f), new(0f, 0f, 7f)]);
        host.Step();
        Assert.Equal(new Vector3(0f, 0f, 7f), enemy.Destination);
        // Measures on the ground plane and gives up after 900 frames, so an enemy that gets stuck
        // fails the test instead of hanging it.
        Assert.True(host.StepUntil(() => Vector2.Distance(new(enemy.Transform.Position.X, enemy.Transform.Position.Z), new(0f, 7f)) < 2.5f, 900));
    }

    [Fact]
    public void A_raised_wander_point_is_reached_by_its_place_on_the_ground()
    {
        Rand.Source = new ScriptedRandom { IntRule = (lo, hi) => 0 };
        // The one point hangs 2.5 above the floor. If arrival were judged by the full distance,
        // the height alone would keep a walking enemy 2.5 away.
        Spawn([new(0f, 2.5f, 4f)]);
        host.Step();
        Assert.True(enemy.HasDestination);
        Assert.True(host.StepUntil(() => !enemy.HasDestination, 900), $"stuck at {enemy.Transform.Position}");
    }

    [Fact]
    public void Without_wander_points_it_stands_still_and_says_so_once()
    {
        Spawn([], start: new Vector3(1f, 0f, 1f));
        var at = enemy.Transform.Position;
        host.Step(60);
        Assert.Equal(at, enemy.Transform.Position);
        // Sixty frames pass, so an error logged per frame would show up as a larger count.
        Assert.Equal(1, host.Log.Count(l => l.Level == LogLevel.Error && l.Text.Contains("no wander points")));
    }

    [Fact]
    public void Hits_lower_the_bar_and_the_last_one_lays_it_down_as_a_ragdoll_until_it_stands_up_again_at_full_health()
    {
        Spawn([new(-4f, 0f, 0f), new(4f, 0f, 0f), new(0f, 0f, 4f)], respawn: 5f);
        enemy.Damage(30);
        Assert.Equal(0.7f, bar.Value, 3);
        // 70 health is left, so a hit of 80 overshoots; health and bar must stop at 0 and not go
        // below.
        enemy.Damage(80);
        Assert.Equal(0f, bar.Value);
        Assert.True(enemy.dead);
        Assert.False(enemy.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(enemy.animator!.Enabled);
        Assert.All(enemy.RagdollBodies, b => Assert.False(b.IsKinematic));
        float headBefore = Head.Position.Y;
        host.StepSeconds(2f);
        Assert.True(Head.Position.Y < headBefore - 0.8f, $"the head is still at {Head.Position.Y}");
        // Shots at the fallen body do nothing.
        enemy.Damage(10);
        Assert.Equal(0, health.Health);

        restores = 0;
        // With the 2 s already stepped this makes 5.2 s, just past the respawn time of 5 s.
        host.StepSeconds(3.2f);
        Assert.False(enemy.dead);
        Assert.Equal(100, health.Health);
        Assert.Equal(1f, bar.Value);
        // One return raises OnRestore twice, so a listener on it must cope with being called
        // again.
        Assert.Equal(2, restores);
        Assert.True(enemy.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.All(enemy.RagdollBodies, b => Assert.True(b.IsKinematic));
        Assert.True(Head.Position.Y > 1.5f, $"the head is at {Head.Position.Y}");
    }

    Transform Head => enemy.RagdollBodies.First(b => b.Name == "Kepala").Transform;

    public void Dispose() => host.Dispose();
}
