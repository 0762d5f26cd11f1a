/*
 * Checks the exact order of enter, stay and leave that a trigger volume raises for kinematic
 * bodies moved by hand, and that a body with another tag raises none of them.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Presentation;

public class TriggerActionableTests
{
    [Fact]
    public void Only_the_tagged_object_is_announced_once_in_each_step_inside_and_once_out()
    {
        using var host = GameTestHost.Create();
        var raised = new List<string>();
        SceneObject player = null!, club = null!;
        host.Build(() =>
        {
            var volume = new SceneObject("Volume");
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2f, 2f, 2f);
            var trigger = volume.AddComponent<v_TriggerActionable>();
            trigger.OnEnter.AddListener(() => raised.Add("enter"));
            trigger.OnStay.AddListener(() => raised.Add("stay"));
            trigger.OnLeave.AddListener(() => raised.Add("leave"));
            player = Body("Player", new Vector3(10f, 0f, 0f));
            club = Body("Bullet", new Vector3(-10f, 0f, 0f));
        });
        host.Step();

        // The club goes in alone, so the empty list shows its tag is refused. It stays inside
        // afterwards, so the final list also shows it adds nothing beside the player.
        club.Transform.Position = Vector3.Zero;
        host.Step(5, 0.02f);
        Assert.Empty(raised);

        player.Transform.Position = Vector3.Zero;
        // Of the four steps inside, the first gives "enter" and the other three give "stay". Of
        // the three steps outside, only one gives "leave".
        host.Step(4, 0.02f);
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step(3, 0.02f);
        Assert.Equal(new[] { "enter", "stay", "stay", "stay", "leave" }, raised);
    }

    static SceneObject Body(string tag, Vector3 at)
    {
        var obj = new SceneObject(tag) { Tag = tag };
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = obj.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull it away and only the test's position writes move it.
        body.IsKinematic = true;
        return obj;
    }
}
