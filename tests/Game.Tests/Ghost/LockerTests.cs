/*
 * Checks the lockers a player hides in, from two sides. LockerTests drives a LockerLevel through
 * host input: it stands the player before a locker, presses F, steps the host, then reads the
 * locker, the player's movement components, the ghost's targets and the prompts.
 * LockerPlacementTests builds the house in each listed mode and asks physics and the nav mesh
 * whether each locker's points can be used. A key tap needs a host step before its result can be
 * read.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class LockerTests
{
    public static TheoryData<int> Spots()
    {
        // Yields the indexes 0 to Spots.Length - 1, so a spot added to the table gets its own test
        // case with no change here.
        var data = new TheoryData<int>();
        for (int i = 0; i < HouseLockers.Spots.Length; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void A_crouching_player_stands_up_inside_and_a_jump_in_the_air_ends_at_the_door()
    {
        using var level = new LockerLevel();
        var locker = level.Locker(5);
        level.StandBefore(locker);
        level.Host.Input.Tap(Key.C);
        level.Host.StepSeconds(0.5f);
        Assert.True(level.Player.GetComponent<Crouching>()!.IsCrouching);
        // F comes one step after Space, so the request to hide reaches a player who has just been
        // told to jump. The full second that follows leaves time for entering and standing up.
        level.Host.Input.Tap(Key.Space);
        level.Host.Step();
        level.Host.Input.Tap(Key.F);
        level.Host.StepSeconds(1f);
        Assert.True(locker.IsLockerActive);
        Assert.False(level.Player.GetComponent<Crouching>()!.IsCrouching);
        Assert.Equal(PlayerRig.CapsuleHeight, level.Player.GetComponent<CharacterController>()!.Height, 2);
        var inside = LockerLevel.Point(locker, "TitikDalam").Position;
        // A capsule centred on its transform stands with its position half its height above the
        // floor point. The extra 0.1 is slack, so a player still in the air inside the locker
        // fails.
        Assert.True(level.Player.Transform.Position.Y - inside.Y < PlayerRig.CapsuleHeight * 0.5f + 0.1f, "standing on the floor, not flying");
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void Every_locker_is_aimed_at_entered_with_F_and_left_with_the_right_button(int spot)
    {
        using var level = new LockerLevel();
        var locker = level.Locker(spot);
        var walk = level.Player.GetComponent<DefaultMovement>()!;

        level.StandBefore(locker);
        Assert.Same(locker, level.Finder.Remembered);
        Assert.True(level.Prompts.AimHint!.ActiveSelf, "F: hide is shown");
        Assert.All(locker.GetComponent<LockerReactions>()!.Highlight, o => Assert.True(o.Enabled));

        level.Host.Input.Tap(Key.F);
        level.Host.Step();
        Assert.True(locker.IsLockerActive);
        Assert.True(v_SystemGame.PlayeImmune);
        Assert.False(walk.mechanicEnabled);
        // The whole list is compared, so a second raise of the same event or a stray one fails
        // too.
        Assert.Equal(new[] { "MasukLocker" }, level.Raised);
        var inside = LockerLevel.Point(locker, "TitikDalam").Position;
        // Compares X and Z alone, because the player's position lies higher than the floor point.
        // The height is covered by the feet check further down.
        Assert.True(Vector2.Distance(new(inside.X, inside.Z), new(level.Player.Transform.Position.X, level.Player.Transform.Position.Z)) < 0.05f);
        // Looking out through the doors' gap.
        Assert.True(Vector3.Dot(level.View.Forward, locker.Transform.Forward) > 0.99f);
        // While the player hides, the ghost is sent to the locker's own target transforms. Leaving
        // must hand the player's transform back and clear the rotation target, which is checked
        // after the right click.
        Assert.Same(locker.TargetLock, level.Level.Ghost.TargetPos);
        Assert.Same(locker.TargetRot, level.Level.Ghost.TargetRot);
        Assert.True(level.Prompts.HealthBar!.ActiveSelf);
        Assert.False(level.Prompts.AimHint.ActiveSelf);
        Assert.False(level.Player.GetComponent<Jumping>()!.mechanicEnabled);
        Assert.False(level.Player.GetComponent<Crouching>()!.mechanicEnabled);
        // Space holds the door inside; it lifts nobody off the floor.
        float feet = level.Player.Transform.Position.Y;
        level.Host.Input.Tap(Key.Space);
        level.Host.Step(30);
        Assert.True(locker.IsLockerActive, "nothing pushes the player out");
        Assert.Equal(feet, level.Player.Transform.Position.Y, 2);

        level.RightClick();
        level.Host.Step(3);
        Assert.False(locker.IsLockerActive);
        Assert.False(v_SystemGame.PlayeImmune);
        Assert.True(walk.mechanicEnabled);
        Assert.True(level.Player.GetComponent<Jumping>()!.mechanicEnabled);
        Assert.True(level.Player.GetComponent<Crouching>()!.mechanicEnabled);
        Assert.Equal(new[] { "MasukLocker", "KeluarLocker" }, level.Raised);
        Assert.Same(level.Player.Transform, level.Level.Ghost.TargetPos);
        Assert.Null(level.Level.Ghost.TargetRot);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(level.Prompts.HealthBar.ActiveSelf);

        // Out in front of the door, free to walk away.
        var before = level.Player.Transform.Position;
        // Walking for half a second must cover more than 0.5 units, which catches a player left
        // stuck in the door or with movement still off.
        level.Host.Input.Hold(Key.W);
        level.Host.StepSeconds(0.5f);
        level.Host.Input.Release(Key.W);
        Assert.True(Vector3.Distance(before, level.Player.Transform.Position) > 0.5f, "the player walks off");
    }
}

public class LockerPlacementTests
{
    [Theory]
    [InlineData(ModeGame.Biasa)]
    [InlineData(ModeGame.BakarItem)]
    [InlineData(ModeGame.BakarPoster)]
    [InlineData(ModeGame.BanguninOrang)]
    public void In_every_mode_each_locker_has_room_inside_and_out_and_its_stand_point_on_the_nav_mesh(ModeGame mode)
    {
        using var house = new Game.Tests.Round.HouseLevel(mode: mode);
        var corners = new List<Vector3>();
        foreach (var spot in HouseLockers.Spots)
        {
            var locker = SceneObject.Find(spot.Name)!.GetComponent<v_SystemLocker>()!;
            foreach (var name in new[] { "TitikDalam", "TitikKeluar" })
            {
                // Lifts the point by half a capsule, so the sphere probes the room around the
                // middle of a standing body instead of the ground at its feet. The 0.02 asks for
                // slightly more room than the body takes.
                var at = LockerLevel.Point(locker, name).Position + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f);
                var solids = Physics.OverlapSphere(at, PlayerRig.CapsuleRadius + 0.02f);
                Assert.True(solids.Length == 0, $"{spot.Name} {name}: {string.Join(", ", solids.Select(c => c.SceneObject.Name))}");
            }
            // The stand point may lie up to 0.3 from the mesh. The path is then asked for from the
            // sampled position, not from the raw point, so it starts on the mesh.
            Assert.True(NavMesh.SamplePosition(locker.TargetLock!.Position, out var hit, 0.3f), $"{spot.Name}: stand point off the mesh");
            Assert.True(NavMesh.CalculatePath(hit.Position, GameLevel.PlayerStart, corners), $"{spot.Name}: no way to the stand point");
        }
    }
}
