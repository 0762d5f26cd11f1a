using System.Numerics;

namespace Engine;

/// <summary>
/// A* over the cells of a <see cref="NavGrid"/>, then string pulling: the cell path is cut down to the
/// corners an agent must turn at, keeping only those where the straight line to the next point is
/// blocked. Its buffers live as long as the grid, so a query allocates nothing once warm.
/// </summary>
internal sealed class NavPathfinder
{
    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] parent, seen, done;
    int generation;
    int[] heapCell = new int[256];
    float[] heapKey = new float[256];
    int heapCount;
    readonly List<int> cells = new(256);

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.CellCount;
        cost = new float[n]; parent = new int[n]; seen = new int[n]; done = new int[n];
    }

    /// <summary>
    /// Fills the corners from a start point to an end point (both on the mesh, in the given cells). When
    /// the end cannot be reached and partial paths are allowed, the path leads to the reachable cell
    /// nearest the end. Returns whether any path was made; complete says whether it reaches the end.
    /// </summary>
    public bool Find(int startCell, Vector3 start, int goalCell, Vector3 goal, List<Vector3> corners, bool allowPartial, out bool complete)
    {
        corners.Clear();
        complete = false;
        complete = Search(startCell, goalCell, out int last);
        if (!complete && !allowPartial) return false;

        cells.Clear();
        for (int c = last; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();
        var end = complete ? goal : grid.Center(last);
        corners.Add(start);
        int anchor = 0;
        var anchorPos = start;
        for (int i = 1; i < cells.Count; i++)
        {
            var target = i == cells.Count - 1 ? end : grid.Center(cells[i]);
            if (grid.LineOfSight(cells[anchor], anchorPos, cells[i], target)) continue;
            anchor = i - 1;
            anchorPos = grid.Center(cells[anchor]);
            corners.Add(anchorPos);
        }
        if (cells.Count > 1 || Vector3.DistanceSquared(start, end) > 1e-8f) corners.Add(end);
        return true;
    }

    /// <summary>A* from start to goal; 'last' is the goal, or the explored cell nearest to it when out of reach.</summary>
    bool Search(int start, int goal, out int last)
    {
        if (++generation == int.MaxValue) { Array.Clear(seen); Array.Clear(done); generation = 1; }
        heapCount = 0;
        var goalPos = grid.Center(goal);
        cost[start] = 0f; parent[start] = -1; seen[start] = generation;
        Push(start, Heuristic(start, goalPos));
        // When the goal is out of reach the path ends at the explored cell nearest to it in space
        // (not just across the floor plan: the floor below a cut-off spot is not near it).
        int best = start;
        float bestD = Vector3.DistanceSquared(grid.Center(start), goalPos);
        float cs = grid.CellSize, diag = cs * 1.41421356f;
        while (heapCount > 0)
        {
            int c = Pop();
            if (done[c] == generation) continue;
            done[c] = generation;
            if (c == goal) { last = goal; return true; }
            float dist = Vector3.DistanceSquared(grid.Center(c), goalPos);
            if (dist < bestD) { bestD = dist; best = c; }
            float hc = grid.Height[c];
            for (int d = 0; d < 8; d++)
            {
                int n = grid.Links[c * 8 + d];
                if (n < 0 || done[n] == generation) continue;
                float flat = d < 4 ? cs : diag, dy = grid.Height[n] - hc;
                float g = cost[c] + MathF.Sqrt(flat * flat + dy * dy);
                if (seen[n] == generation && g >= cost[n]) continue;
                seen[n] = generation; cost[n] = g; parent[n] = c;
                // A hair over the true remaining cost: far fewer cells explored, paths still near shortest.
                Push(n, g + Heuristic(n, goalPos) * 1.001f);
            }
        }
        last = best;
        return false;
    }

    float Heuristic(int cell, Vector3 goal)
    {
        float cs = grid.CellSize;
        float dx = MathF.Abs(grid.Origin.X + (grid.CellX[cell] + 0.5f) * cs - goal.X);
        float dz = MathF.Abs(grid.Origin.Z + (grid.CellZ[cell] + 0.5f) * cs - goal.Z);
        float lo = MathF.Min(dx, dz), hi = MathF.Max(dx, dz);
        return hi + 0.41421356f * lo;
    }

    void Push(int cell, float key)
    {
        if (heapCount == heapCell.Length)
        {
            Array.Resize(ref heapCell, heapCount * 2);
            Array.Resize(ref heapKey, heapCount * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (heapKey[p] <= key) break;
            heapCell[i] = heapCell[p]; heapKey[i] = heapKey[p];
            i = p;
        }
        heapCell[i] = cell; heapKey[i] = key;
    }

    int Pop()
    {
        int top = heapCell[0];
        int cell = heapCell[--heapCount];
        float key = heapKey[heapCount];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= heapCount) break;
            int r = l + 1;
            int m = r < heapCount && heapKey[r] < heapKey[l] ? r : l;
            if (heapKey[m] >= key) break;
            heapCell[i] = heapCell[m]; heapKey[i] = heapKey[m];
            i = m;
        }
        if (heapCount > 0) { heapCell[i] = cell; heapKey[i] = key; }
        return top;
    }
}
