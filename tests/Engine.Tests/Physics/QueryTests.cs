/*
 * Checks rays, sphere casts and overlaps against small known layouts, where the expected hits and
 * distances follow from box faces and radii. QueryTests mostly shares one corridor and varies the
 * mask, the trigger option and the state of the objects, while ShapeTests probes a single collider
 * to find where its surface ends. Scenes are made in a host's Build callback, and the host is
 * disposed when the test ends. The only step taken comes after a Destroy; the other queries run
 * straight on the scene as built or moved.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;
using P = Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    const int Wall = 8;

    // A solid box on layer 8 at z=5, a trigger box at z=3 and a sphere on the default layer at z=8.
    static HeadlessHost Corridor()
    {
        // The caller owns the returned host and must dispose it. Along +z the near faces are at
        // 2.5 (Zone), 4.5 (Wall) and 7.5 (Ball), and the distances in the tests rest on these
        // numbers.
        var host = new HeadlessHost();
        host.Build(() =>
        {
            Box("Wall", new Vector3(0, 0, 5), new Vector3(2, 2, 1), Wall);
            Box("Zone", new Vector3(0, 0, 3), new Vector3(2, 2, 1), trigger: true);
            Ball("Ball", new Vector3(0, 0, 8), 0.5f);
        });
        return host;
    }

    /// <summary>
    /// Zone and Ball share layer 0, so the 1 &lt;&lt; 0 row reaches the Ball only because triggers
    /// are off; with them on, the Zone at 2.5 would come first. Nothing is on layer 3, so that row
    /// must miss even with triggers on.
    /// </summary>
    [Theory]
    [InlineData(Layers.DefaultQueryMask, false, "Wall", 4.5f)]
    [InlineData(Layers.DefaultQueryMask, true, "Zone", 2.5f)]
    [InlineData(1 << 0, false, "Ball", 7.5f)]
    [InlineData(1 << Wall, true, "Wall", 4.5f)]
    [InlineData(1 << 3, true, null, 0f)]
    public void RaycastHonoursMaskAndTriggerOption(int mask, bool triggers, string? expected, float distance)
    {
        using var host = Corridor();
        bool hit = P.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 100f, mask, triggers);
        Assert.Equal(expected is not null, hit);
        // A miss leaves no collider to read, so the checks below apply to the hit rows alone.
        if (expected is null) return;
        Assert.Equal(expected, h.Collider!.Name);
        Assert.Equal(distance, h.Distance, 2);
        Assert.Equal(new Vector3(0, 0, distance), h.Point, new VectorComparer(0.01f));
        Assert.Equal(-Vector3.UnitZ, h.Normal, new VectorComparer(0.01f));
    }

    [Fact]
    public void AMissLeavesAnEmptyRecord()
    {
        using var host = Corridor();
        Assert.False(P.Raycast(Vector3.Zero, -Vector3.UnitZ, out var h, 100f));
        Assert.Null(h.Collider);
        Assert.Equal(Vector3.Zero, h.Point);
        Assert.Null(h.Transform);
        // The ray ends at 4, short of the Wall's face at 4.5. It does cross the Zone at 2.5, but
        // triggers are left out unless asked for, so this is still a miss.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out h, 4f));
        Assert.Null(h.Collider);
        Assert.False(P.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitX, out h, 50f));
        Assert.Null(h.Collider);
    }

    [Fact]
    public void RaycastAllIsSortedByDistanceAndFiltered()
    {
        using var host = Corridor();
        // The Wall was created before the Zone, so getting the Zone first shows that the order
        // comes from distance and not from creation.
        var all = P.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, Layers.DefaultQueryMask, hitTriggers: true);
        Assert.Equal(new[] { "Zone", "Wall", "Ball" }, all.Select(h => h.Collider!.Name));
        Assert.True(all[0].Distance < all[1].Distance && all[1].Distance < all[2].Distance);
        Assert.Equal(new[] { "Wall", "Ball" }, P.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f).Select(h => h.Collider!.Name));
        // The mask drops the Wall on layer 8, and the default trigger option drops the Zone,
        // although it is on layer 0 like the Ball.
        Assert.Equal(new[] { "Ball" }, P.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, 1 << 0).Select(h => h.Collider!.Name));
    }

    [Fact]
    public void AColliderContainingTheStartIsNotReported()
    {
        using var host = Corridor();
        // This is the Wall's centre, so the ray starts inside the box and leaves through its back
        // face at 5.5 without reporting it.
        var inWall = new Vector3(0, 0, 5);
        Assert.True(P.Raycast(inWall, Vector3.UnitZ, out var h, 100f));
        Assert.Equal("Ball", h.Collider!.Name);
        Assert.DoesNotContain(P.RaycastAll(inWall, Vector3.UnitZ, 100f), x => x.Collider!.Name == "Wall");
        // The sphere starts wholly inside the Wall, spanning z 5.0 to 5.4 in a box that ends at
        // 5.5, so the cast must pass on to the Ball as the ray did.
        Assert.True(P.SphereCast(new Vector3(0, 0, 5.2f), 0.2f, Vector3.UnitZ, out h, 100f));
        Assert.Equal("Ball", h.Collider!.Name);
    }

    [Theory]
    [InlineData(Layers.DefaultQueryMask, false, "Wall")]
    [InlineData(Layers.DefaultQueryMask, true, "Zone")]
    [InlineData(1 << 0, false, "Ball")]
    public void SphereCastHonoursMaskAndTriggers(int mask, bool triggers, string expected)
    {
        using var host = Corridor();
        // The start is 0.6 off the axis, so the Ball is struck on its side: 0.6 is less than the
        // radii's sum of 0.9, which makes it a hit, and the normal's z is about -0.75 there. The
        // flat box faces give -1, so the -0.3 bound below covers both shapes.
        Assert.True(P.SphereCast(new Vector3(0.6f, 0, 0), 0.4f, Vector3.UnitZ, out var h, 100f, mask, triggers));
        Assert.Equal(expected, h.Collider!.Name);
        Assert.True(h.Normal.Z < -0.3f, $"normal {h.Normal} faces the caster");
    }

    [Fact]
    public void OverlapSphereHonoursMaskAndTriggers()
    {
        using var host = Corridor();
        // Midway between the two boxes: a radius of 0.6 spans z 3.4 to 4.6 and cuts 0.1 into the
        // Zone's back face at 3.5 and the Wall's front face at 4.5.
        var center = new Vector3(0, 0, 4);
        Assert.Equal(new[] { "Wall" }, P.OverlapSphere(center, 0.6f).Select(c => c.Name));
        // The expected order, Wall then Zone, is the order of creation; both faces are 0.5 from
        // the centre, so distance could not decide it.
        Assert.Equal(new[] { "Wall", "Zone" }, P.OverlapSphere(center, 0.6f, Layers.DefaultQueryMask, true).Select(c => c.Name));
        Assert.Empty(P.OverlapSphere(center, 0.6f, 1 << 0));
        Assert.Empty(P.OverlapSphere(new Vector3(0, 5, 0), 1f));
    }

    [Fact]
    public void QueriesSeeObjectsMovedSinceTheLastStepAndSkipInactiveOnes()
    {
        using var host = Corridor();
        var wall = SceneObject.Find("Wall")!;
        // Puts the Wall's front face at 1.5, ahead of everything else. No step follows, so the
        // query itself has to pick up the new position.
        wall.Transform.Position = new Vector3(0, 0, 2);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 100f));
        Assert.Equal(1.5f, h.Distance, 2);
        wall.SetActive(false);
        // A miss turns into null here, so it fails the comparison with a name instead of reading
        // an empty hit.
        Assert.Equal("Ball", P.Raycast(Vector3.Zero, Vector3.UnitZ, out h, 100f) ? h.Collider!.Name : null);
        wall.SetActive(true);
        // The object stays active and only the collider is switched off, a separate way for the
        // Wall to drop out of queries.
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal("Ball", P.Raycast(Vector3.Zero, Vector3.UnitZ, out h, 100f) ? h.Collider!.Name : null);
        wall.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.Equal("Wall", P.Raycast(Vector3.Zero, Vector3.UnitZ, out h, 100f) ? h.Collider!.Name : null);
        EngineObject.Destroy(wall);
        // The destroyed Wall is looked for only after a step, both by ray and in the physics
        // system's own collider list.
        host.Step();
        Assert.Equal("Ball", P.Raycast(Vector3.Zero, Vector3.UnitZ, out h, 100f) ? h.Collider!.Name : null);
        Assert.DoesNotContain(host.World.GetSystem<PhysicsSystem>().Colliders, c => c.Name == "Wall");
    }

    [Fact]
    public void TheHitCarriesTheBodyAndItsTransform()
    {
        using var host = new HeadlessHost();
        // Filled in by the Build callback, which has run by the time Build returns; the null! only
        // quiets the compiler until then.
        BoxCollider child = null!;
        host.Build(() =>
        {
            var crate = new SceneObject("Crate");
            crate.Transform.Position = new Vector3(0, 0, 5);
            crate.AddComponent<Rigidbody>().UseGravity = false;
            // The collider sits on the child and the rigidbody on the parent, so the hit has to
            // name both: Collider is the Lid's, while Transform and Rigidbody are the Crate's.
            var lid = new SceneObject("Lid", crate);
            child = lid.AddComponent<BoxCollider>();
        });
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 100f));
        Assert.Same(child, h.Collider);
        Assert.Equal("Crate", h.Transform!.Name);
        Assert.Equal("Crate", h.Rigidbody!.Name);
    }
}

/// <summary>Compares vectors within a tolerance for Assert.Equal.</summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Nearness within a tolerance is not transitive, so no finer hash could promise equal codes
    /// for equal vectors. A constant keeps that rule, at the price of putting all keys in one
    /// bucket if used in a hash table.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

public class ShapeTests
{
    /// <summary>
    /// Each shape is probed near the edge that its scale, turn or offset should give, so a setting
    /// that was ignored would flip at least one result. For example, an unscaled box ends at 0.5
    /// and would miss the probe at 1.4.
    /// </summary>
    public static TheoryData<string, float, bool> Cases => new()
    {
        // A capsule 4 m long, radius 0.5, centred at the origin: along x, y or z.
        { "capsule x", 1.5f, true },
        { "capsule y", 1.5f, false },
        { "capsule z", 1.5f, false },
        // A unit box scaled x3 along x by its object, and one turned 45 degrees about y (corner at 0.707).
        { "box scaled", 1.4f, true },
        { "box turned", 0.65f, true },
        { "box turned", 0.75f, false },
        // A sphere of radius 0.5 centred 2 m along x of its object, the object scaled x2 (radius 1, centre 4).
        { "sphere offset", 4.9f, true },
        { "sphere offset", 5.1f, false },
    };

    // A ray straight down at x = probe finds the shape or misses it.
    [Theory]
    [MemberData(nameof(Cases))]
    public void ScaleCentreAndAxesShapeTheCollider(string shape, float probe, bool hits)
    {
        using var host = new HeadlessHost();
        host.Build(() =>
        {
            var o = new SceneObject(shape);
            switch (shape)
            {
                case "capsule x" or "capsule y" or "capsule z":
                    var c = o.AddComponent<CapsuleCollider>();
                    // The last letter picks the axis: 'x' gives 0, 'y' 1 and 'z' 2. Height
                    // includes the round ends, so the x capsule reaches 2 and is hit at 1.5, while
                    // the other two reach only 0.5 along x.
                    c.Height = 4f; c.Radius = 0.5f; c.Direction = shape[^1] - 'x';
                    break;
                case "box scaled":
                    o.Transform.LocalScale = new Vector3(3, 1, 1);
                    o.AddComponent<BoxCollider>();
                    break;
                case "box turned":
                    o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
                    o.AddComponent<BoxCollider>();
                    break;
                case "sphere offset":
                    o.Transform.LocalScale = new Vector3(2f);
                    o.AddComponent<SphereCollider>().Center = new Vector3(2, 0, 0);
                    break;
            }
        });
        // The ray runs from y = 5 down to -5, starting above the tallest shape, the upright
        // capsule whose top is at 2.
        Assert.Equal(hits, Engine.Physics.Raycast(new Vector3(probe, 5, 0), -Vector3.UnitY, 10f));
    }

    [Fact]
    public void ABodysChildColliderMovesAndTurnsWithTheBody()
    {
        using var host = new HeadlessHost();
        Rigidbody body = null!;
        host.Build(() =>
        {
            var o = new SceneObject("Door");
            body = o.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var leaf = new SceneObject("Leaf", o);
            // Offset by half its width of 2, the leaf spans x 0 to 2, which puts the hinge edge at
            // the body's origin.
            leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
            leaf.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.1f);
        });
        Assert.True(Engine.Physics.Raycast(new Vector3(1.5f, 0, -5), Vector3.UnitZ, 10f));
        // Turning by -90 degrees about y carries +x to +z, so the leaf now spans z 0 to 2. No step
        // runs before the next rays.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        // Swung open about its hinge: the leaf now runs along z from the hinge.
        Assert.False(Engine.Physics.Raycast(new Vector3(1.5f, 0, -5), Vector3.UnitZ, 10f));
        // Aims at the leaf's new place, 1.5 m from the hinge along z; the hit's Transform is the
        // Door that holds the body, not the Leaf.
        Assert.True(Engine.Physics.Raycast(new Vector3(-5, 0, 1.5f), Vector3.UnitX, out var hit, 10f));
        Assert.Equal("Door", hit.Transform!.Name);
    }
}
