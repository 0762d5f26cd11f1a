/*
 * Checks that NavMesh.Build, when given no shapes, takes its level from the scene's colliders. A
 * test registers a scene whose action makes solids with the Solid helper and builds the mesh last,
 * once the colliders exist; LoadScene then runs it. The result is probed with CalculatePath for
 * ways through and with SamplePosition for single spots.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

public class NavMeshFromCollidersTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// CalculatePath writes the corners of the path it finds into this list, and the asserts read
    /// them from there.
    /// </summary>
    readonly List<Vector3> corners = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes an object with a box collider. The size is the collider's own, before the transform's
    /// scale, so a size of 2.5 with a scale of 2 is 5 m wide in the world.
    /// </summary>
    static SceneObject Solid(string name, Vector3 at, Vector3 size, Vector3? euler = null, Vector3? scale = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        if (euler is { } e) o.Transform.EulerAngles = e;
        if (scale is { } s) o.Transform.LocalScale = s;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ADoorOnALayerLeftOutOfTheBuildDoesNotBlockTheWay(bool leaveDoorsOut, bool walkable)
    {
        const int doorLayer = 9;
        SceneManager.Register("NavDoor", () =>
        {
            Solid("Floor", new Vector3(5, -0.5f, 2), new Vector3(10, 1, 4));
            Solid("Wall", new Vector3(5, 1.5f, 0.5f), new Vector3(0.2f, 3, 1));
            // The two walls leave a gap from z 1 to 3, which the door fills from side to side, so
            // the only way across is through the door.
            Solid("Wall", new Vector3(5, 1.5f, 3.5f), new Vector3(0.2f, 3, 1));
            Solid("Door", new Vector3(5, 1.1f, 2), new Vector3(0.1f, 2.2f, 2)).Layer = doorLayer;
            // The mask has all bits set but bit 9, so only the door's layer is left out. With
            // Layers.All the door counts as a wall and no path is found.
            NavMesh.Build(new NavMeshBuildSettings { IncludeLayers = leaveDoorsOut ? ~(1 << doorLayer) : Layers.All });
        });
        host.LoadScene("NavDoor");
        Assert.Equal(walkable, NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(8, 0, 2), corners));
    }

    [Fact]
    public void TheMeshFollowsStaticCollidersWithTheirTransformsAndLeavesOutBodiesAndTriggers()
    {
        SceneManager.Register("NavRoom", () =>
        {
            // A 1 m cube scaled to 10 by 1 by 10, with its top at y 0: the floor is right only if
            // the build uses the scale.
            Solid("Floor", new Vector3(5, -0.5f, 5), new Vector3(1, 1, 1), scale: new Vector3(10, 1, 10));
            // The block of the L as a half-size box scaled up, and a board tilted up by 30 degrees beyond the room.
            Solid("Block", new Vector3(7.5f, 1.5f, 7.5f), new Vector3(2.5f, 1.5f, 2.5f), scale: new Vector3(2, 2, 2));
            Solid("Ramp", new Vector3(5, 1, 14), new Vector3(4, 0.2f, 4), euler: new Vector3(-30, 0, 0));
            // A crate on a rigidbody and a trigger volume in the way: neither is part of the level.
            var crate = Solid("Crate", new Vector3(2, 0.5f, 5), new Vector3(4, 1, 1));
            // Spans x 0 to 4 and z 4.5 to 5.5, across the way from the start, and being kinematic
            // does not make it part of the level.
            crate.AddComponent<Rigidbody>().IsKinematic = true;
            Solid("Zone", new Vector3(5, 1, 2), new Vector3(10, 2, 1)).GetComponent<BoxCollider>()!.IsTrigger = true;
            // Switched off: not there either.
            Solid("Hidden", new Vector3(2, 1, 2), new Vector3(1, 2, 1)).SetActive(false);
            NavMesh.Build(new NavMeshBuildSettings());
        });
        host.LoadScene("NavRoom");

        Assert.True(NavMesh.IsBuilt);
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 9), new Vector3(9, 0, 2), corners));
        // A start, at least one bend and an end: two corners would be a straight line through the
        // block.
        Assert.True(corners.Count >= 3);
        // Tries points along each leg, 0.02 of its length apart, since corners that are clear of
        // the block do not prove that the line between them is.
        for (int i = 1; i < corners.Count; i++)
            for (float t = 0; t <= 1; t += 0.02f)
                Assert.True(NavLevels.DistanceToLRoomBlock(Vector3.Lerp(corners[i - 1], corners[i], t)) > NavLevels.MinClearance);
        // This spot is in the middle of the crate's base. The search reaches only 0.1 m, so it
        // finds floor there only if the crate was left out.
        Assert.True(NavMesh.SamplePosition(new Vector3(2, 0, 5), out _, 0.1f));
        // Both the trigger zone and the switched-off box cover this spot, so it checks the two at
        // once.
        Assert.True(NavMesh.SamplePosition(new Vector3(2, 0, 2), out _, 0.1f));
        // The block's nearest side is 2.5 m from its centre, so a 1 m search cannot reach the
        // floor around it.
        Assert.False(NavMesh.SamplePosition(new Vector3(7.5f, 0, 7.5f), out _, 1f));
        // Half a metre up the tilted board its surface has risen by tan 30 degrees times that.
        float surface = 1f + 0.1f / MathF.Cos(MathF.PI / 6) + 0.5f * MathF.Tan(MathF.PI / 6);
        // The surface is at about 1 + 0.115 + 0.289 = 1.40: the board's centre, half its thickness
        // measured straight up, and the rise over half a metre.
        Assert.True(NavMesh.SamplePosition(new Vector3(5, surface, 14.5f), out var onRamp, 0.5f));
        Assert.True(Vector3.Distance(new Vector3(5, surface, 14.5f), onRamp.Position) < 0.15f, $"on the board at {onRamp.Position}");
    }
}
