/*
 * Plays the BanguninOrang mode in a house level that each test builds and disposes for itself. One
 * test holds the mouse on a sleeper and follows its animator from Tidur through Berdiri to Lari
 * until it is gone, with the count staying at one. The other checks the spots listed in
 * HouseModeProps against the level's nav mesh and colliders, so moving a wall or a spot can fail
 * it.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

public class WakingTests
{
    [Fact]
    public void A_woken_sleeper_stands_runs_off_and_is_gone_and_a_second_hold_on_it_counts_nothing()
    {
        using var level = new HouseLevel(0, ModeGame.BanguninOrang);
        level.SendGhostAway();
        var sleeper = level.ShownHeld()[0];
        var animator = sleeper.GetComponent<Animator>()!;
        var lay = sleeper.Transform.Position;
        Assert.Equal("Tidur", animator.CurrentStateName);
        level.LookAt(sleeper);
        Assert.Same(sleeper, SceneObject.FindFirst<v_SystemHold>()!.Tracked);

        level.HoldMouse(HoldRig.Steps + 2);
        Assert.Equal(1, level.Game.DataLabubu);
        Assert.Equal("Untagged", sleeper.SceneObject.Tag);
        Assert.Equal("Berdiri", animator.CurrentStateName);

        // Still in view while it gets up: holding on it again finds nothing to finish.
        level.HoldMouse(HoldRig.Steps + 2);
        Assert.Equal(1, level.Game.DataLabubu);
        Assert.Null(SceneObject.FindFirst<v_SystemHold>()!.Tracked);

        level.Host.StepSeconds(3f);
        Assert.Equal("Lari", animator.CurrentStateName);
        Assert.True(Vector3.Distance(lay, sleeper.Transform.Position) > 2f, "it ran");
        // A dot above 0.95 allows a tilt of about 18 degrees.
        Assert.True(Vector3.Dot(sleeper.Transform.Up, Vector3.UnitY) > 0.95f, "upright");
        // Woken about 4.3 s ago; it is gone 11.5 s after waking.
        level.Host.StepSeconds(7f);
        // About 11.3 s after waking, just short of the limit; the next half second passes it.
        Assert.True(sleeper != null);
        level.Host.StepSeconds(0.5f);
        // The variable is never reassigned, so this relies on == treating a destroyed object as
        // null.
        Assert.True(sleeper == null);
    }

    [Fact]
    public void The_sleepers_lie_beside_the_nav_mesh_and_the_posters_hang_on_walls_in_the_rooms()
    {
        using var level = new HouseLevel(0, ModeGame.BanguninOrang);
        foreach (var (feet, _) in HouseModeProps.Sleepers)
            Assert.True(NavMesh.SamplePosition(new Vector3(feet.X, 0, feet.Y), out _, 0.6f), $"sleeper at {feet} off the mesh");
        foreach (var (wall, facing) in HouseModeProps.PosterWalls)
        {
            // A wall right behind the poster, and room in front of it.
            var at = new Vector3(wall.X, PosterKit.Height, wall.Y);
            var outward = new Vector3(facing.X, 0, facing.Y);
            // Starting 0.3 in front and reaching 0.5 back, the ray finds a wall at most 0.2 behind
            // the poster's point.
            Assert.True(Physics.Raycast(at + outward * 0.3f, -outward, out var hit, 0.5f), $"no wall behind the poster at {wall}");
            Assert.False(Physics.Raycast(at + outward * 0.3f, outward, out _, 1f), $"the poster at {wall} is blocked");
            // In a room, never out in the corridor.
            Assert.True(MathF.Abs(wall.X + facing.X * 0.5f) > 1.5f, $"the poster at {wall} faces the corridor");
        }
    }
}
