using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

/// <summary>
/// A collider switched off and on again comes back as it is then (its size, its scale, where it stands, a
/// trigger or not), though the physics keeps its solver body and shape while it is away.
/// </summary>
public class ColliderReturnTests
{
    // A ball of radius 0.5 at x = 0 while it is away; a ray along x from x = -5 says where its near side is.
    static void Change(SphereCollider s, string what)
    {
        switch (what)
        {
            case "radius": s.Radius = 1.5f; break;
            case "scale": s.Transform.LocalScale = new Vector3(2f); break;
            case "place": s.Transform.Position = new Vector3(2f, 0f, 0f); break;
            case "trigger": s.IsTrigger = true; break;
        }
    }

    [Theory]
    [InlineData("nothing", -0.5f, true)]
    [InlineData("radius", -1.5f, true)]
    [InlineData("scale", -1f, true)]
    [InlineData("place", 1.5f, true)]
    [InlineData("trigger", 0f, false)]
    public void It_comes_back_as_it_is_now(string what, float nearSide, bool hit)
    {
        using var host = new HeadlessHost();
        SphereCollider ball = null!;
        host.Build(() => ball = Ball("Ball", Vector3.Zero));
        host.Step();
        Assert.True(Engine.Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out _, 20f), "in the world at first");
        ball.SceneObject.SetActive(false);
        host.Step();
        Assert.False(Engine.Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out _, 20f), "gone while switched off");
        Change(ball, what);
        ball.SceneObject.SetActive(true);
        host.Step();
        bool seen = Engine.Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out var h, 20f);
        Assert.True(hit == seen, $"after a change of {what}: seen {seen}");
        if (hit) Assert.Equal(nearSide, h.Point.X, 2);
    }

    [Fact]
    public void A_controller_resized_while_away_comes_back_at_its_new_size()
    {
        using var host = new HeadlessHost();
        CharacterController cc = null!;
        host.Build(() => { Floor(); cc = Player(Vector3.Zero); });
        host.Step(3);
        cc.Move(Vector3.Zero);
        cc.SceneObject.SetActive(false);
        host.Step();
        cc.Radius = 1f;
        cc.Center = new Vector3(0f, 1f + cc.SkinWidth, 0f);
        cc.SceneObject.SetActive(true);
        cc.Move(Vector3.Zero);     // takes the new shape where it fits
        host.Step();
        Assert.True(Engine.Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX, out var h, 20f));
        Assert.Equal(-1f, h.Point.X, 1);
    }
}
