/*
 * Checks how a NavMeshAgent finds, follows, pauses and drops its path on the small levels of
 * NavLevels. A test builds the static NavMesh, makes an agent through the Agent helper, sends it
 * off with SetDestination and steps the host until HasPath turns false, which is how arrival
 * shows. The last test swaps the first two steps and makes the agent before there is a mesh. Walks
 * through the L-shaped room record positions as they go, because a right end point alone would not
 * show that the agent cut through the block.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

public class NavMeshAgentTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes the agent inside host.Build and hands it out through the captured local, so it relies
    /// on Build having run the action by the time it returns.
    /// </summary>
    NavMeshAgent Agent(Vector3 at, bool active = true, Action<NavMeshAgent>? setup = null)
    {
        NavMeshAgent? agent = null;
        host.Build(() =>
        {
            var o = new SceneObject("Ghost");
            o.Transform.Position = at;
            agent = o.AddComponent<NavMeshAgent>();
            setup?.Invoke(agent);
            // Switched off within the same Build, after the setup, so that the caller gets an
            // agent that has not yet been placed on the mesh.
            if (!active) o.SetActive(false);
        });
        return agent!;
    }

    [Fact]
    public void AgentWalksRoundTheWallOfAnLShapedRoomToItsTargetFacingItsWay()
    {
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());
        var agent = Agent(new Vector3(2, 0, 9));
        var target = new Vector3(9, 0, 2);
        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath && agent.PathComplete);
        float start = agent.RemainingDistance;
        // The straight line is about 9.9 m and runs through (5.5, 5.5), inside the block, so a
        // path of that length would be wrong.
        Assert.True(start > Vector3.Distance(new Vector3(2, 0, 9), target), "the way round is longer than the straight line");

        // Read before the walk, while the path still exists: the direction from the last bend to
        // the target, which the agent should face on arrival.
        var lastLeg = Vector3.Normalize(target - agent.PathCorners[^2]);

        var seen = new List<Vector3>();
        // The condition also records the position each time it is asked, so the length of the list
        // divided by 60 serves as the walking time in seconds. The limit of 600 steps is 10
        // seconds.
        bool arrived = host.StepUntil(() =>
        {
            seen.Add(agent.Transform.Position);
            return !agent.HasPath;
        }, 60 * 10);

        Assert.True(arrived);
        Assert.True(Vector3.Distance(target, agent.Transform.Position) < 0.05f, $"at {agent.Transform.Position}");
        // The distance is 0 inside the block, so this catches walking through it as well as
        // brushing past it too closely.
        Assert.All(seen, p => Assert.True(NavLevels.DistanceToLRoomBlock(p) > NavLevels.MinClearance, $"in the wall at {p}"));
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(Vector3.Dot(agent.Transform.Forward, lastLeg) > 0.99f, $"faces {agent.Transform.Forward}, walked {lastLeg}");
        // Speed 3.5 with braking: about 3 s for the 11 m way round.
        Assert.InRange(seen.Count / 60f, start / agent.Speed, start / agent.Speed + 2f);
    }

    [Fact]
    public void WithoutRotationUpdatesTheAgentKeepsItsHeading()
    {
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());
        var agent = Agent(new Vector3(2, 0, 2), setup: a => a.UpdateRotation = false);
        var heading = agent.Transform.Rotation;
        agent.SetDestination(new Vector3(2, 0, 9));
        host.StepSeconds(1f);
        Assert.True(agent.Transform.Position.Z > 3f);
        Assert.Equal(heading, agent.Transform.Rotation);
    }

    [Fact]
    public void SpeedSetWhileInactiveIsUsedAndActivationPlacesTheAgentOnTheMesh()
    {
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());
        var agent = Agent(new Vector3(2, 0.7f, 2), active: false);
        Assert.False(agent.IsOnNavMesh);
        // An agent that is not on the mesh refuses a destination.
        Assert.False(agent.SetDestination(new Vector3(2, 0, 9)));

        agent.Speed = 1f;
        // So quick a start that the time spent getting up to speed hardly counts in the distance
        // below.
        agent.Acceleration = 100f;
        agent.SceneObject.SetActive(true);

        Assert.True(agent.IsOnNavMesh);
        // Activation drops the agent from 0.7 m up onto the floor at y 0 and leaves x and z alone.
        Assert.Equal(new Vector3(2, 0, 2), agent.Transform.Position);
        agent.SetDestination(new Vector3(2, 0, 9));
        host.StepSeconds(2f);
        // Two seconds at speed 1 from z 2 come to just under 4, which shows that the speed set
        // while inactive is the one in use.
        Assert.InRange(agent.Transform.Position.Z, 3.9f, 4.05f);
    }

    [Fact]
    public void WarpMovesOntoTheMeshAndDropsThePathButRefusesPointsOffIt()
    {
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());
        var agent = Agent(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(2, 0, 9));
        // Gets the agent under way, so that Warp has a live path to drop.
        host.Step(5);

        Assert.True(agent.Warp(new Vector3(8, 0.5f, 2)));
        Assert.Equal(new Vector3(8, 0, 2), agent.Transform.Position);
        Assert.False(agent.HasPath);
        // If the old path were still followed, these steps would move the agent away from where it
        // was put.
        host.Step(5);
        Assert.Equal(new Vector3(8, 0, 2), agent.Transform.Position);

        // 30 m outside the 10 m room there is no mesh to land on. The refused warp must change
        // nothing: the agent keeps its place and stays on the mesh.
        Assert.False(agent.Warp(new Vector3(40, 0, 40)));
        Assert.Equal(new Vector3(8, 0, 2), agent.Transform.Position);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void AnAgentMovedByTheGameWhileWalkingFindsANewWayFromWhereItWasPut()
    {
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());
        var agent = Agent(new Vector3(2, 0, 2));
        var target = new Vector3(2, 0, 9);
        agent.SetDestination(target);
        // The agent has to be walking already, so that there is an old path to give up when its
        // position is changed from outside.
        host.Step(10);

        // From here the old way's next corner (the target) lies straight across the block.
        agent.Transform.Position = new Vector3(8, 0, 2);
        var seen = new List<Vector3>();
        // Recording starts only after the jump, so the check on clearance covers the new walk
        // alone.
        Assert.True(host.StepUntil(() => { seen.Add(agent.Transform.Position); return !agent.HasPath; }, 600));

        Assert.True(Vector3.Distance(target, agent.Transform.Position) < 0.05f);
        Assert.All(seen, p => Assert.True(NavLevels.DistanceToLRoomBlock(p) > NavLevels.MinClearance, $"in the wall at {p}"));
    }

    [Fact]
    public void AgentStopsAtTheStoppingDistanceAndHoldsStillWhileStopped()
    {
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());
        var agent = Agent(new Vector3(2, 0, 1), setup: a => a.StoppingDistance = 1.5f);
        agent.SetDestination(new Vector3(2, 0, 9));

        host.Step(20);
        agent.IsStopped = true;
        // Taken right after the flag is set, before any step: even a short glide while braking
        // would fail the comparison.
        var held = agent.Transform.Position;
        host.Step(20);
        Assert.Equal(held, agent.Transform.Position);
        // Stopping keeps the path, which is why clearing the flag is enough to go on, with no new
        // SetDestination.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Assert.True(host.StepUntil(() => !agent.HasPath, 600));
        // The target is at z 9 and the agent stops 1.5 short of it, at 7.5.
        Assert.Equal(7.5f, agent.Transform.Position.Z, 1);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance + 0.01f);
    }

    [Fact]
    public void AgentClimbsTheStairsAndHeadsForTheNearestPlaceWhenItsTargetIsCutOff()
    {
        var level = NavLevels.House();
        level.Add(NavShape.Box(new Vector3(10, 4, 10), new Vector3(3, 2, 3)));   // a block on the upper floor, its top out of reach
        NavMesh.Build(new NavMeshBuildSettings(), level);
        // Starts on the ground floor, away from the stairs at x 1 to 3, so the way up first leads
        // across the room.
        var agent = Agent(new Vector3(9, 0, 2));

        Assert.True(agent.SetDestination(new Vector3(7, 3, 10)));
        Assert.True(host.StepUntil(() => !agent.HasPath, 60 * 20));
        // The upper floor's top is at y 3. A target that was matched to the floor below would
        // leave the agent at 0.
        Assert.Equal(3f, agent.Transform.Position.Y, 2);

        // The block reaches from y 3 to 5, so this point is on its top, 2 m above the floor around
        // it. The destination is still accepted, with a path to the nearest place that can be
        // reached, and PathComplete tells the two cases apart.
        Assert.True(agent.SetDestination(new Vector3(10, 5, 10)));
        Assert.False(agent.PathComplete);
        Assert.True(host.StepUntil(() => !agent.HasPath, 60 * 20));
        Assert.Equal(3f, agent.Transform.Position.Y, 2);
        // Measured across the floor, from the block's centre. Its sides are 1.5 m out and the
        // agent keeps its radius from them, so 2.5 m means standing right beside the block.
        Assert.True(Vector2.Distance(new(10, 10), new(agent.Transform.Position.X, agent.Transform.Position.Z)) < 2.5f);
    }

    [Fact]
    public void AnAgentMadeBeforeTheMeshIsPlacedOnItAsSoonAsItIsBuilt()
    {
        var agent = Agent(new Vector3(2, 0.3f, 2));
        Assert.False(agent.IsOnNavMesh);
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());

        // At once, as a level's start-up builds the mesh and then sends the agent off in the same frame.
        Assert.True(agent.SetDestination(new Vector3(2, 0, 9)));
        Assert.True(agent.IsOnNavMesh);
        // The agent was made 0.3 m above the floor; being placed on the mesh brings it down to 0.
        Assert.Equal(0f, agent.Transform.Position.Y, 4);
        host.Step(30);
        Assert.True(agent.Transform.Position.Z > 2.5f);
    }
}
