/*
 * Drives the player body around the study's big table in a headless house level and checks where
 * it ends up; the last test asks the navigation mesh for paths instead. xUnit makes a new instance
 * per test, so each one starts with its own level and Dispose ends it. The movement tests place
 * the player with StandAt, hold or tap scripted keys, and step frames for a fixed time or until a
 * condition holds. A held key lasts until it is released.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Round;

namespace Game.Tests.Player;

/// <summary>The study's big table in the real house: under it, up its ladder, off its edge, and its plank.</summary>
public sealed class HouseTableTests : IDisposable
{
    readonly HouseLevel level = new();
    readonly SceneObject player = SceneObject.FindWithTag("Player")!;
    HeadlessHost Host => level.Host;
    T Part<T>() where T : Component => player.GetComponent<T>()!;
    /// <summary>
    /// Works from the capsule's centre: half the height and the skin width below it lie the feet.
    /// Height is read on each call because crouching changes it.
    /// </summary>
    float FeetY => player.Transform.Position.Y - Part<CharacterController>().Height * 0.5f - Part<CharacterController>().SkinWidth;

    public void Dispose() => level.Dispose();

    /// <summary>Stands the player with the feet at a point, facing a yaw, and lets the capsule settle.</summary>
    void StandAt(Vector3 feet, float yaw)
    {
        PlayerPlacement.StandAt(player, feet, yaw);
        Host.Step(20);
    }

    /// <summary>
    /// Min and Max are floor corners, so their Y is compared with world Z. Height is ignored: a
    /// player beneath the table counts as well as one on top.
    /// </summary>
    bool Over(Vector3 p) => p.X > HouseTable.Min.X && p.X < HouseTable.Max.X && p.Z > HouseTable.Min.Y && p.Z < HouseTable.Max.Y;

    [Fact]
    public void ACrouchingPlayerCrawlsUnderTheTableAndCannotStandUpThere()
    {
        StandAt(new Vector3(7.7f, 0, HouseTable.Min.Y - 0.8f), 0f);
        Host.Input.Tap(Key.C);
        Host.Step(30);
        Host.Input.Hold(Key.W);
        // The result is not kept; if the crawl runs out of its 300 frames, the Over check below
        // fails.
        Host.StepUntil(() => player.Transform.Position.Z > HouseTable.Min.Y + 0.8f, 300);
        Host.Input.Release(Key.W);
        Assert.True(Over(player.Transform.Position), $"at {player.Transform.Position}");
        Host.Input.Tap(Key.C);
        Host.Step(30);
        Assert.True(Part<PlayerState>().crouching);
        Assert.Equal(PlayerMoves.CrouchHeight, Part<CharacterController>().Height, 2);
    }

    [Fact]
    public void StandingUpTheTableStopsAPlayerWalkingIntoIt()
    {
        // Same start as the crawl, 0.8 before the near edge and facing +Z, so only the posture
        // differs.
        StandAt(new Vector3(7.7f, 0, HouseTable.Min.Y - 0.8f), 0f);
        Host.Input.Hold(Key.W);
        Host.StepSeconds(2f);
        Host.Input.Release(Key.W);
        Assert.True(player.Transform.Position.Z < HouseTable.Min.Y, $"at {player.Transform.Position}");
    }

    [Fact]
    public void TheLadderTakesThePlayerOntoTheTopWhereAJumpHasNoRoomAndTheEdgeIsAHarmlessDrop()
    {
        StandAt(new Vector3(6.0f, 0, HouseTable.Max.Y - 0.4f), 90f);
        // A jump alone does not get the feet up there.
        int jumps = 0;
        // Counting starts before the climb, so the zero below covers the ladder as well as the tap
        // of Space.
        Part<Jumping>().OnJump += () => jumps++;
        Host.Input.Hold(Key.W);
        // Over alone is already true at floor level beneath the table, so the feet must also be
        // above 0.9 and grounded.
        bool climbed = Host.StepUntil(() => Over(player.Transform.Position) && Part<Collisions>().isGrounded && FeetY > 0.9f, 600);
        Assert.True(climbed, $"at {player.Transform.Position}");
        Host.Input.Release(Key.W);
        Host.Step(10);
        Assert.InRange(FeetY, HouseTable.Top - 0.02f, HouseTable.Top + 0.06f);
        Assert.True(Part<Gravity>().mechanicEnabled && Part<DefaultMovement>().mechanicEnabled);

        Host.Input.Tap(Key.Space);
        Host.Step(20);
        Assert.Equal(0, jumps);

        Host.Input.Hold(Key.W);
        Host.StepUntil(() => player.Transform.Position.X > HouseTable.Max.X + 0.6f && Part<Collisions>().isGrounded, 600);
        Host.Input.Release(Key.W);
        Host.Step(10);
        Assert.True(FeetY < 0.1f);
        Assert.Equal(100, Part<HealthManager>().Health);
    }

    [Fact]
    public void ThePlankIsTooSteepToWalkUpAndSlidesAnyoneOnItDown()
    {
        // Yaw 180 faces -Z, back towards the table from beyond its far edge.
        StandAt(new Vector3(7.3f, 0, HouseTable.Max.Y + 0.95f), 180f);
        Host.Input.Hold(Key.W);
        Host.StepSeconds(2f);
        Host.Input.Release(Key.W);
        Assert.True(FeetY < 0.3f, $"feet at {FeetY}");

        // Stepping off the table onto it.
        StandAt(new Vector3(7.3f, HouseTable.Top, HouseTable.Max.Y - 0.4f), 0f);
        Host.Input.Hold(Key.W);
        bool slid = Host.StepUntil(() => Part<PlayerState>().slopeSliding, 120);
        Host.Input.Release(Key.W);
        Assert.True(slid);
        // W is already up, so the rest of the way down comes from the slide and not from walking.
        Host.StepSeconds(1.5f);
        Assert.True(FeetY < 0.1f && player.Transform.Position.Z > HouseTable.Max.Y, $"at {player.Transform.Position}");
    }

    [Fact]
    public void TheGhostStillReachesEveryRoom()
    {
        var corners = new List<Vector3>();
        var rooms = new[] { new Vector3(-7, 0, -5), new Vector3(-7, 0, 5), new Vector3(9, 0, -6), new Vector3(7, 0, 0.5f), new Vector3(5, 0, 6), new Vector3(10.5f, 0, 6), new Vector3(0, 0, 9) };
        foreach (var room in rooms)
        {
            // The room points are rough; each is snapped to the mesh within 1.5 and the path is
            // asked to the snapped point.
            Assert.True(NavMesh.SamplePosition(room, out var hit, 1.5f), $"{room} off the mesh");
            Assert.True(NavMesh.CalculatePath(GameLevel.PlayerStart, hit.Position, corners), $"no way to {room}");
        }
    }
}
