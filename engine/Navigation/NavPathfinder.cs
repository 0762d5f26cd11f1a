using System.Numerics;

namespace Engine;

/// <summary>
/// A* over the cells of a <see cref="NavGrid"/>, guided by walking distances from a few landmark cells,
/// then string pulling: the cell path is cut down to the corners an agent must turn at, keeping only
/// those where the straight line to the next point is blocked. Its buffers live as long as the grid,
/// so a query allocates nothing once warm.
/// </summary>
internal sealed class NavPathfinder
{
    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] parent;
    // Per cell: 2 * generation while open, 2 * generation + 1 once closed; anything else is unvisited.
    readonly int[] mark;
    int generation;
    readonly int[] bucketHead;
    readonly float bucketWidth;
    // The open list's buckets are lists through the cells themselves: the next cell in a cell's bucket, and
    // the one before it (-1 - bucket for the first), so a cell found a shorter way moves to its new bucket.
    readonly int[] nextInBucket, previousInBucket;
    int queued;
    float baseKey;
    long current;
    readonly List<int> cells = new(256), cornerCells = new(32);
    // Which connected part of the mesh each cell is in, and the walking distance of each cell from a few
    // far-apart landmark cells: |d(landmark, goal) - d(landmark, cell)| never overestimates the way left,
    // and round walls it is far closer to it than the straight-line guess, so far fewer cells are searched.
    const int LandmarkCount = 6;
    readonly int[] component;
    readonly float[] landmarks;          // LandmarkCount per cell, infinity where a landmark is out of reach
    readonly float[] goalLandmarks = new float[LandmarkCount];

    public NavPathfinder(NavGrid grid) : this(grid, null, null) { }

    /// <summary>A pathfinder given the pieces and landmark distances worked out before (a kept bake); null works them out.</summary>
    public NavPathfinder(NavGrid grid, int[]? pieces, float[]? landmarkDistances)
    {
        this.grid = grid;
        int n = grid.CellCount;
        cost = new float[n]; parent = new int[n]; mark = new int[n];
        // A cell is in the open list at most once, so it has room for a search over the whole mesh from the start.
        nextInBucket = new int[n];
        previousInBucket = new int[n];
        bucketWidth = grid.CellSize / 16f;
        // An estimate grows by at most twice the dearest step (its cost, plus the same in lost heuristic).
        float dearest = MathF.Sqrt(2f * grid.CellSize * grid.CellSize + grid.StepHeight * grid.StepHeight);
        bucketHead = new int[(int)MathF.Ceiling(2.01f * dearest / bucketWidth) + 4];
        if (pieces is not null && landmarkDistances is not null && pieces.Length == n && (landmarkDistances.Length == n * LandmarkCount || landmarkDistances.Length == 0))
        {
            component = pieces;
            landmarks = landmarkDistances;
            return;
        }
        component = NavLandmarks.Components(grid, out int biggest);
        landmarks = NavLandmarks.Place(grid, component, biggest, LandmarkCount, Flood);
    }

    /// <summary>Which connected piece of the mesh each cell is in (kept with a bake).</summary>
    internal int[] Pieces => component;
    /// <summary>The landmark distances, <see cref="LandmarkCount"/> per cell (kept with a bake).</summary>
    internal float[] LandmarkDistances => landmarks;

    /// <summary>
    /// Fills the corners from a start point to an end point (both on the mesh, in the given cells). When
    /// the end cannot be reached and partial paths are allowed, the path leads to the reachable cell
    /// nearest the end. Returns whether any path was made; complete says whether it reaches the end.
    /// </summary>
    public bool Find(int startCell, Vector3 start, int goalCell, Vector3 goal, List<Vector3> corners, bool allowPartial, out bool complete)
    {
        corners.Clear();
        complete = false;
        // Apart pieces of the mesh never connect: no need to search to know it.
        if (!allowPartial && component[startCell] != component[goalCell]) return false;
        complete = Search(startCell, goalCell, out int last);
        if (!complete && !allowPartial) return false;

        cells.Clear();
        for (int c = last; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();
        var end = complete ? goal : grid.Center(last);
        corners.Add(start);
        cornerCells.Clear();
        cornerCells.Add(startCell);
        int anchor = 0;
        var anchorPos = start;
        for (int i = 1; i < cells.Count; i++)
        {
            var target = i == cells.Count - 1 ? end : grid.Center(cells[i]);
            if (grid.LineOfSight(cells[anchor], anchorPos, cells[i], target)) continue;
            anchor = i - 1;
            anchorPos = grid.Center(cells[anchor]);
            corners.Add(anchorPos);
            cornerCells.Add(cells[anchor]);
        }
        if (cells.Count > 1 || Vector3.DistanceSquared(start, end) > 1e-8f) { corners.Add(end); cornerCells.Add(last); }
        DropNeedlessCorners(corners);
        return true;
    }

    /// <summary>
    /// The first pass only cuts to points on the cell path; a corner whose neighbours see each other is
    /// a detour (across a room and back along its wall) and goes.
    /// </summary>
    void DropNeedlessCorners(List<Vector3> corners)
    {
        int i = 1;
        while (i < corners.Count - 1)
        {
            if (grid.LineOfSight(cornerCells[i - 1], corners[i - 1], cornerCells[i + 1], corners[i + 1]))
            {
                corners.RemoveAt(i);
                cornerCells.RemoveAt(i);
            }
            else i++;
        }
    }

    /// <summary>A* from start to goal; 'last' is the goal, or the explored cell nearest to it when out of reach.</summary>
    bool Search(int start, int goal, out int last)
    {
        if (++generation >= int.MaxValue / 2 - 1) { Array.Clear(this.mark); generation = 1; }
        int open = generation * 2, closed = open + 1;
        var links = grid.Links;
        var height = grid.Height;
        var cellX = grid.CellX;
        var cellZ = grid.CellZ;
        var cost = this.cost;
        var parent = this.parent;
        var mark = this.mark;
        float cs = grid.CellSize, diag = cs * 1.41421356f;
        // The heuristic works in cell units from the goal's cell: octile distance across the floor plan.
        int gx = cellX[goal], gz = cellZ[goal];
        float gy = height[goal];

        bool useLandmarks = landmarks.Length > 0 && component[start] == component[goal];
        if (useLandmarks) Array.Copy(landmarks, goal * LandmarkCount, goalLandmarks, 0, LandmarkCount);

        cost[start] = 0f; parent[start] = -1; mark[start] = open;
        float firstKey = Heuristic(start, gx, gz, useLandmarks);
        ResetQueue(firstKey);
        Push(start, firstKey);
        // When the goal is out of reach the path ends at the explored cell nearest to it in space
        // (not just across the floor plan: the floor below a cut-off spot is not near it).
        int best = start;
        float bestD = float.MaxValue;
        while (queued > 0)
        {
            int c = Pop();
            if (mark[c] == closed) continue;
            mark[c] = closed;
            if (c == goal) { last = goal; return true; }
            float hc = height[c], g0 = cost[c];
            {
                float dx = (cellX[c] - gx) * cs, dz = (cellZ[c] - gz) * cs, dy = hc - gy;
                float d = dx * dx + dz * dz + dy * dy;
                if (d < bestD) { bestD = d; best = c; }
            }
            int baseIndex = c * 8;
            for (int dir = 0; dir < 8; dir++)
            {
                int n = links[baseIndex + dir];
                if (n < 0) continue;
                int m = mark[n];
                if (m == closed) continue;
                float flat = dir < 4 ? cs : diag, dy = height[n] - hc;
                float g = g0 + (dy == 0f ? flat : MathF.Sqrt(flat * flat + dy * dy));
                if (m == open && g >= cost[n]) continue;
                if (m == open) Unqueue(n);
                mark[n] = open; cost[n] = g; parent[n] = c;
                // A hair over the true remaining cost: far fewer cells explored, paths still near shortest.
                Push(n, g + Heuristic(n, gx, gz, useLandmarks) * 1.001f);
            }
        }
        last = best;
        return false;
    }

    float Heuristic(int cell, int gx, int gz, bool useLandmarks)
    {
        float h = Octile(grid.CellX[cell] - gx, grid.CellZ[cell] - gz) * grid.CellSize;
        if (!useLandmarks) return h;
        var land = landmarks;
        int b = cell * LandmarkCount;
        for (int k = 0; k < LandmarkCount; k++)
        {
            float d = land[b + k] - goalLandmarks[k];
            if (d < 0f) d = -d;
            // Both out of a landmark's reach gives infinity minus infinity: not a number, never bigger.
            if (d > h && d < float.PositiveInfinity) h = d;
        }
        return h;
    }

    /// <summary>Walking distances from one cell to every cell (infinity where out of reach), into 'into' at a stride.</summary>
    void Flood(int start, float[] into, int offset, int stride)
    {
        if (++generation >= int.MaxValue / 2 - 1) { Array.Clear(mark); generation = 1; }
        int open = generation * 2, closed = open + 1;
        var links = grid.Links;
        var height = grid.Height;
        float cs = grid.CellSize, diag = cs * 1.41421356f;
        cost[start] = 0f; mark[start] = open;
        ResetQueue(0f);
        Push(start, 0f);
        while (queued > 0)
        {
            int c = Pop();
            if (mark[c] == closed) continue;
            mark[c] = closed;
            float hc = height[c], g0 = cost[c];
            for (int dir = 0; dir < 8; dir++)
            {
                int n = links[c * 8 + dir];
                if (n < 0 || mark[n] == closed) continue;
                float flat = dir < 4 ? cs : diag, dy = height[n] - hc;
                float g = g0 + (dy == 0f ? flat : MathF.Sqrt(flat * flat + dy * dy));
                if (mark[n] == open && g >= cost[n]) continue;
                if (mark[n] == open) Unqueue(n);
                mark[n] = open; cost[n] = g;
                Push(n, g);
            }
        }
        for (int c = 0; c < grid.CellCount; c++)
            into[offset + c * stride] = mark[c] == closed ? cost[c] : float.PositiveInfinity;
    }

    static float Octile(int dx, int dz)
    {
        if (dx < 0) dx = -dx;
        if (dz < 0) dz = -dz;
        return dx > dz ? dx + 0.41421356f * dz : dz + 0.41421356f * dx;
    }

    // The open list is a ring of buckets by cost estimate, a sixteenth of a cell wide: pushing and taking
    // are constant time, and A*'s estimates only ever grow by a bounded amount, so the ring never wraps
    // onto itself. Cells in one bucket come out last in, first out (deepest first). A cell found a shorter
    // way leaves its bucket for the new one, which is never a later one: it then comes out exactly where a
    // second entry for it would, and nothing is left behind to skip.
    void ResetQueue(float firstKey)
    {
        Array.Fill(bucketHead, -1);
        queued = 0;
        baseKey = firstKey;
        current = 0;
    }

    void Push(int cell, float key)
    {
        long slot = (long)((key - baseKey) / bucketWidth);
        if (slot < current) slot = current;                  // a hair below the front: the slightly heavy estimate
        if (slot - current >= bucketHead.Length) slot = current + bucketHead.Length - 1;
        int ring = (int)(slot % bucketHead.Length);
        int first = bucketHead[ring];
        nextInBucket[cell] = first;
        previousInBucket[cell] = -1 - ring;
        if (first >= 0) previousInBucket[first] = cell;
        bucketHead[ring] = cell;
        queued++;
    }

    /// <summary>Takes a queued cell out of its bucket.</summary>
    void Unqueue(int cell)
    {
        int before = previousInBucket[cell], after = nextInBucket[cell];
        if (before >= 0) nextInBucket[before] = after;
        else bucketHead[-1 - before] = after;
        if (after >= 0) previousInBucket[after] = before;
        queued--;
    }

    int Pop()
    {
        while (true)
        {
            int ring = (int)(current % bucketHead.Length);
            int cell = bucketHead[ring];
            if (cell >= 0)
            {
                Unqueue(cell);
                return cell;
            }
            current++;
        }
    }
}
