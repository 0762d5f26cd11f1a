/*
 * Drives SceneManager.LoadAsync one host step at a time and watches both sides of the switch.
 * Crypt yields after each stage, and its Recorder components write their callbacks to a static
 * journal, which shows who came alive and when. StartIn registers both scenes, enters one and
 * clears the journal, so the assertions see only what happened afterwards. Where AllowActivation
 * is false the finished scene is held back; otherwise it switches in by itself.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// A scene built in stages in the background while another runs: its objects stay out of the running
/// world (no callbacks, lookups, physics or drawing) until it switches in, then come alive in the order
/// they were made, as a direct load would bring them.
/// </summary>
public class BackgroundLoadTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// As an iterator this runs only as far as the next yield each time it is advanced, so what is
    /// made before a yield belongs to that stage. The number is the share of the scene built so
    /// far.
    /// </summary>
    static IEnumerable<SceneStage> Crypt()
    {
        var wall = new SceneObject("Wall") { Tag = "Respawn" };
        wall.Transform.Position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
        wall.AddComponent<MeshRenderer>().Mesh = Mesh.Box();
        wall.AddComponent<Recorder>();
        yield return new SceneStage("walls", 0.5f);
        new SceneObject("Banner").AddComponent<Recorder>();
        new SceneObject("Table").AddComponent<Recorder>();
        yield return new SceneStage("props", 1f);
    }

    void StartIn(string running)
    {
        // The journal is static and outlives a test, so it is emptied before the load. The second
        // clear drops the callbacks of the running scene's own start.
        Recorder.Journal.Clear();
        SceneManager.Register("Hall", () => new SceneObject("Keeper").AddComponent<Recorder>());
        SceneManager.Register("Crypt", Crypt);
        host.LoadScene(running);
        host.Step();
        Recorder.Journal.Clear();
    }

    [Fact]
    public void Stages_report_their_progress_and_what_they_build_stays_out_of_the_running_scene()
    {
        StartIn("Hall");
        var load = SceneManager.LoadAsync("Crypt");
        load.AllowActivation = false;
        Assert.Equal(0f, load.Progress);
        host.Step();
        // Progress is the stage's share times 0.9, so 0.5 shows as 0.45. A fully built scene that
        // is held back stands at 0.9.
        Assert.Equal(("walls", 0.45f), (load.Stage, load.Progress));
        host.Step();
        Assert.Equal(("props", 0.9f), (load.Stage, load.Progress));
        host.Step(10);
        Assert.True(load.IsBuilt);
        Assert.False(load.IsDone);

        Assert.Equal("Hall", SceneManager.ActiveSceneName);
        Assert.DoesNotContain(Recorder.Journal, j => !j.StartsWith("Keeper."));
        Assert.True(SceneObject.FindWithTag("Respawn") == null);
        Assert.True(SceneObject.Find("Banner") == null);
        Assert.DoesNotContain(SceneObject.FindAll<Recorder>(true), r => r.Name != "Keeper");
        // The wall's near face is at z = 4.5, straight ahead of this ray and within its 20 units,
        // so a miss means the collider is not in the running physics.
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, out _, 20f));
        Assert.Empty(World.Current.GetSystem<RenderRegistry>().MeshRenderers);
    }

    [Fact]
    public void Switching_in_brings_the_objects_alive_in_the_order_they_were_made_before_any_first_frame()
    {
        StartIn("Hall");
        var load = SceneManager.LoadAsync("Crypt");
        // Two steps build the two stages, and the load has switched in by the end of the third.
        host.Step(3);
        Assert.True(load.IsDone);
        Assert.Equal("Crypt", SceneManager.ActiveSceneName);
        // Per-frame callbacks are filtered out. What is left shows the old scene torn down before
        // the first new object is created, and no start yet: those come with the next step.
        var lifecycle = Recorder.Journal.Where(j => !j.EndsWith(".fixed") && !j.EndsWith(".frame") && !j.EndsWith(".after"));
        Assert.Equal(new[] { "Keeper.disable", "Keeper.destroy", "Wall.create", "Wall.enable", "Banner.create", "Banner.enable", "Table.create", "Table.enable" }, lifecycle);
        host.Step();
        Assert.Equal(new[] { "Wall.start", "Banner.start", "Table.start" }, Recorder.Journal.Where(j => j.EndsWith(".start")));
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("Wall", hit.Collider!.Name);
    }

    [Fact]
    public void A_direct_load_during_the_build_drops_what_the_build_made()
    {
        StartIn("Hall");
        var load = SceneManager.LoadAsync("Crypt");
        load.AllowActivation = false;
        host.Step();
        // After one step only the walls stage exists. Its objects never came alive, so dropping
        // them must not bring even a destroy callback into the journal.
        SceneManager.Load("Hall");
        host.Step(3);
        Assert.Equal("Hall", SceneManager.ActiveSceneName);
        Assert.False(load.IsDone);
        Assert.DoesNotContain(World.Current.Objects, o => o.Name == "Wall");
        Assert.DoesNotContain(Recorder.Journal, j => j.StartsWith("Wall."));
    }
}
