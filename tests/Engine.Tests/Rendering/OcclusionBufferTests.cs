using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>
/// What the solid boxes in view hide: only what is wholly behind them, never what shows through a doorway,
/// past an edge or in front; from inside a box nothing is hidden.
/// </summary>
public class OcclusionBufferTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        Camera cam = null!;
        host.Build(() =>
        {
            var o = new SceneObject("eye");
            o.Transform.Position = position;
            o.Transform.EulerAngles = euler;
            cam = o.AddComponent<Camera>();
            cam.FieldOfView = 60f;
            cam.Aspect = 16f / 9f;
        });
        return cam;
    }

    static Matrix4x4 Box(Vector3 centre, Vector3 size, float yaw = 0f) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yaw * Mathx.Deg2Rad) * Matrix4x4.CreateTranslation(centre);

    /// <summary>A wall 5 m ahead, 7 m wide and 4 m high (its edges inside the view), with a doorway 1 m wide in its middle.</summary>
    OcclusionBuffer WallWithDoorway()
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(MakeCamera(Vector3.Zero, Vector3.Zero));
        buffer.AddBox(Box(new Vector3(-2f, 0f, 5f), new Vector3(3f, 4f, 0.2f)));
        buffer.AddBox(Box(new Vector3(2f, 0f, 5f), new Vector3(3f, 4f, 0.2f)));
        return buffer;
    }

    public static TheoryData<string, Vector3, float, bool> BehindTheWall => new()
    {
        { "behind the left part", new(-2.5f, 0f, 10f), 1f, true },
        { "behind the right part", new(3f, 0f, 8f), 1f, true },
        { "seen through the doorway", new(0f, 0f, 9f), 0.3f, false },
        { "half past the wall's outer edge", new(6.8f, 0f, 10f), 1f, false },
        { "half above the wall", new(-2f, 3.5f, 10f), 1f, false },
        { "in front of the wall", new(-2f, 0f, 3f), 0.5f, false },
        { "poking through the wall from behind", new(-2f, 0f, 5.3f), 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(BehindTheWall))]
    public void ASphereIsHiddenOnlyWhenTheWallCoversAllOfIt(string what, Vector3 centre, float radius, bool hidden)
    {
        var buffer = WallWithDoorway();
        Assert.True(hidden == buffer.Hides(centre, radius), what);
    }

    [Fact]
    public void AWallRunningPastTheEyeHidesTheRoomBesideIt()
    {
        // The corridor's left wall, from behind the eye to far ahead; the camera looks a little to the left.
        var buffer = new OcclusionBuffer();
        buffer.Begin(MakeCamera(Vector3.Zero, new Vector3(0f, -30f, 0f)));
        buffer.AddBox(Box(new Vector3(-1f, 0f, 5f), new Vector3(0.2f, 6f, 20f)));
        Assert.True(buffer.Hides(new Vector3(-4f, 0f, 6f), 1f), "the room beyond the corridor wall");
        Assert.False(buffer.Hides(new Vector3(0f, 0f, 6f), 0.3f), "something in the corridor");
    }

    [Fact]
    public void FromInsideABoxNothingIsHidden()
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(MakeCamera(Vector3.Zero, Vector3.Zero));
        buffer.AddBox(Box(Vector3.Zero, new Vector3(4f, 4f, 4f)));
        Assert.Equal(0, buffer.Faces);
        Assert.False(buffer.Hides(new Vector3(0f, 0f, 10f), 0.5f));
    }

    [Fact]
    public void ATurnedWallHidesWhatIsBehindItAndNotWhatIsBeside()
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(MakeCamera(Vector3.Zero, Vector3.Zero));
        buffer.AddBox(Box(new Vector3(0f, 0f, 6f), new Vector3(4f, 6f, 0.2f), yaw: 35f));
        Assert.True(buffer.Hides(new Vector3(0f, 0f, 12f), 0.5f));
        Assert.False(buffer.Hides(new Vector3(4f, 0f, 12f), 0.5f));
    }
}
