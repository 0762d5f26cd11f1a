/*
 * Plays one whole chase for each ghost index: GhostLevel places both sides, the ghost follows its
 * path until it hides on the catch, and the scare's state is read at that step.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class ChaseTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_ghost_walks_round_the_walls_to_a_standing_player_and_springs_its_own_scare(int ghost)
    {
        using var level = new GhostLevel(ghost);
        // The player waits in the living room; the ghost shows in the kitchen across the corridor.
        level.PlacePlayer(new Vector3(-6f, 0f, -5f));
        level.ShowGhost(new Vector3(7f, 0f, -4f));
        level.Host.Step(2);
        var corners = level.Ghost._nav!.PathCorners.ToList();
        // A straight way has two corners, its start and end, so a third proves a bend.
        Assert.True(corners.Count >= 3, "the way bends through the doorways");

        Assert.True(level.Host.StepUntil(() => !level.GhostObject.ActiveSelf, 600), "the ghost reached the player");
        Assert.Equal(ghost, level.FaceShown);
        Assert.True(v_SystemJumpScare.JumpScareActive);
        // An exact match, so neither the hit-off event nor the scare's end events may have been
        // raised yet.
        Assert.Equal(new[] { "OnActive" }, level.Raised);
        Assert.Equal(3, level.Player.DataDarah);
    }
}
