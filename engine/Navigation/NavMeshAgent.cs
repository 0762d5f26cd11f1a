using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object over the nav mesh to a destination: it accelerates up to its speed, brakes to stop
/// at the stopping distance, follows the path's corners and turns to face where it goes. It moves in the
/// frame. When its object becomes active it is placed on the mesh at its position (or at once when a mesh
/// is built later); its settings can be changed at any time, also while the object is inactive.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    // Room for a long way round from the start: an agent's first paths grow nothing.
    readonly List<Vector3> corners = new(64);
    int nextCorner;
    bool placed, hasPath;
    int placedVersion = -1, cell = -1;
    float currentSpeed, remaining;
    Vector3 destination, velocity, lastPosition;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second the agent turns towards its way.</summary>
    public float AngularSpeed { get; set; } = 120f;
    /// <summary>The agent stops this far short of the destination (along the path).</summary>
    public float StoppingDistance { get; set; }
    /// <summary>Slows down before the destination so it stops there rather than overshooting speed.</summary>
    public bool AutoBraking { get; set; } = true;
    /// <summary>Holds the agent where it is; the path is kept and resumed when cleared.</summary>
    public bool IsStopped { get; set; }
    /// <summary>Turns the object to face the way it walks; false leaves the rotation to the game.</summary>
    public bool UpdateRotation { get; set; } = true;
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    /// <summary>How far above the walkable surface the object's position sits.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Where the agent is heading (the path's end on the mesh); setting it asks for a new path.</summary>
    public Vector3 Destination { get => destination; set => SetDestination(value); }
    public bool HasPath => hasPath;
    /// <summary>Paths are made at once, so one is never pending.</summary>
    public bool PathPending => false;
    /// <summary>Whether the last path reaches the destination asked for (false: it ends as near as the mesh allows).</summary>
    public bool PathComplete { get; private set; }
    /// <summary>The distance left along the path; after arriving, what was left when it stopped.</summary>
    public float RemainingDistance => remaining;
    public Vector3 Velocity => velocity;
    /// <summary>The corners of the current path, from where the agent started it.</summary>
    public IReadOnlyList<Vector3> PathCorners => corners;
    public bool IsOnNavMesh
    {
        get { CatchUp(); return placed && placedVersion == NavMesh.Version && IsActiveAndEnabled; }
    }

    /// <summary>
    /// Makes a path to the point (or to the nearest reachable place when the point is cut off) and walks
    /// it. False when the agent is not on a mesh or the point is nowhere near one.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh) return false;
        var from = FeetPosition();
        if (!NavMesh.FindPath(from, target, corners, true, out bool complete) || corners.Count == 0)
        {
            ResetPath();
            return false;
        }
        PathComplete = complete;
        destination = corners[^1];
        nextCorner = corners.Count > 1 ? 1 : 0;
        hasPath = true;
        remaining = PathLength(from);
        return true;
    }

    /// <summary>Moves the agent to a point on the mesh at once, dropping its path; false when the point is off the mesh.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = NavMesh.Grid;
        if (grid is null || !IsActiveAndEnabled) return false;
        if (!grid.Sample(position, grid.AgentHeight + grid.AgentRadius, out var p, out int c)) return false;
        placed = true; placedVersion = NavMesh.Version; cell = c;
        ResetPath();
        velocity = Vector3.Zero; currentSpeed = 0f;
        destination = p;
        PutAt(p);
        return true;
    }

    public void ResetPath()
    {
        hasPath = false;
        corners.Clear();
        remaining = 0f;
        velocity = Vector3.Zero;
    }

    /// <summary>Stops walking (same as setting IsStopped); the path is kept.</summary>
    public void Stop() { IsStopped = true; velocity = Vector3.Zero; currentSpeed = 0f; }

    /// <summary>Walks on after a stop.</summary>
    public void Resume() => IsStopped = false;

    protected internal override void OnEnable() => Place();

    protected internal override void OnDisable()
    {
        placed = false;
        ResetPath();
        currentSpeed = 0f;
    }

    protected internal override void OnFrame()
    {
        CatchUp();
        var grid = NavMesh.Grid;
        if (!placed || grid is null) return;
        float dt = Time.DeltaTime;
        var pos = FeetPosition();
        // Someone else moved the object (a teleport by the game): find its floor again, and a new way
        // from there, since the old corners may lie behind a wall from the new spot.
        if (Vector3.DistanceSquared(pos, lastPosition) > 1e-6f || cell < 0)
        {
            if (!grid.Sample(pos, grid.AgentHeight + grid.AgentRadius, out var p, out cell)) { placed = false; ResetPath(); return; }
            pos = p;
            PutAt(pos);
            if (hasPath && !SetDestination(destination)) ResetPath();
        }
        if (!hasPath || IsStopped || dt <= 0f)
        {
            velocity = Vector3.Zero;
            currentSpeed = 0f;
            PutAt(pos);
            return;
        }
        Walk(grid, pos, dt);
    }

    void Walk(NavGrid grid, Vector3 pos, float dt)
    {
        float left = PathLength(pos);
        float target = Speed;
        if (AutoBraking) target = MathF.Min(target, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * MathF.Max(0f, left - StoppingDistance)));
        currentSpeed = Mathx.MoveTowards(currentSpeed, target, MathF.Max(Acceleration, 0f) * dt);
        // Never walk past the stopping point; when a frame would, stop on it.
        float step = MathF.Min(currentSpeed * dt, MathF.Max(0f, left - StoppingDistance));
        var start = pos;
        while (step > 0f && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner];
            float d = Vector3.Distance(pos, corner);
            if (d <= step) { pos = corner; step -= d; nextCorner++; continue; }
            pos += (corner - pos) * (step / d);
            step = 0f;
        }
        int c = grid.CellAt(pos, grid.StepHeight + 0.1f, grid.StepHeight + 0.1f);
        if (c >= 0) { cell = c; pos.Y = grid.SurfaceHeight(c, pos.X, pos.Z); }
        velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        remaining = PathLength(pos);
        Face(velocity, dt);
        PutAt(pos);
        if (remaining <= StoppingDistance + 1e-3f || nextCorner >= corners.Count)
        {
            // Arrived: the path ends here, RemainingDistance keeps what was left of it.
            hasPath = false;
            corners.Clear();
            currentSpeed = 0f;
            velocity = Vector3.Zero;
        }
    }

    void Face(Vector3 moving, float dt)
    {
        if (!UpdateRotation) return;
        var flat = new Vector3(moving.X, 0f, moving.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var want = Mathx.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        Transform.Rotation = Mathx.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
    }

    float PathLength(Vector3 from)
    {
        if (!hasPath) return 0f;
        float sum = 0f;
        var p = from;
        for (int i = nextCorner; i < corners.Count; i++) { sum += Vector3.Distance(p, corners[i]); p = corners[i]; }
        return sum;
    }

    void Place()
    {
        placedVersion = NavMesh.Version;
        placed = false;
        cell = -1;
        var grid = NavMesh.Grid;
        if (grid is null) return;
        if (!grid.Sample(FeetPosition(), grid.AgentHeight + grid.AgentRadius, out var p, out cell))
        {
            Log.Info($"The agent on {Name} is too far from the nav mesh to be placed on it.");
            return;
        }
        placed = true;
        if (!hasPath) destination = p;
        PutAt(p);
    }

    /// <summary>
    /// A mesh built (or dropped) since the agent was placed, say by a level's start-up after the agent was
    /// activated: place it now, so asking for a path right after the build works without waiting a frame.
    /// </summary>
    void CatchUp()
    {
        if (placedVersion != NavMesh.Version && IsActiveAndEnabled) Replace();
    }

    /// <summary>After the mesh was built again: place the agent and keep walking to where it was going.</summary>
    void Replace()
    {
        bool wasWalking = hasPath;
        var target = destination;
        ResetPath();
        Place();
        if (wasWalking && placed) SetDestination(target);
    }

    Vector3 FeetPosition() => Transform.Position - new Vector3(0f, BaseOffset, 0f);

    void PutAt(Vector3 feet)
    {
        lastPosition = feet;
        Transform.Position = feet + new Vector3(0f, BaseOffset, 0f);
    }
}
