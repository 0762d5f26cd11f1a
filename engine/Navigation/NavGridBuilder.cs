using System.Numerics;

namespace Engine;

/// <summary>
/// Builds a <see cref="NavGrid"/> from solids. Every column of the grid is probed with vertical lines:
/// the solids they run through give solid spans (a solid that overlaps a column at all fills it, so thin
/// walls never slip between columns); the top of a span is a floor if its surface is flat
/// enough and there is head room above it for the agent. Floors in neighbouring columns link when the
/// step between them is low enough. Floors closer to a wall or a ledge than the agent's radius go.
/// </summary>
internal static class NavGridBuilder
{
    /// <summary>Beyond this many columns the build refuses: set Bounds or a larger cell size.</summary>
    internal const int MaxColumns = 4_000_000;

    struct Span { public float Bottom, Top, TopNormalY; }

    public static NavGrid? Build(IReadOnlyList<NavShape> shapes, NavMeshBuildSettings settings)
    {
        float cs = settings.CellSize;
        if (!(cs > 0f)) { Log.Error("Nav mesh: the cell size must be above zero."); return null; }
        if (shapes.Count == 0) { Log.Error("Nav mesh: nothing to build from (no solid colliders)."); return null; }

        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        foreach (var s in shapes) { var (a, b) = s.Bounds(); min = Vector3.Min(min, a); max = Vector3.Max(max, b); }
        if (settings.BoundsMin is { } bmin && settings.BoundsMax is { } bmax)
        {
            min = Vector3.Max(min, Vector3.Min(bmin, bmax));
            max = Vector3.Min(max, Vector3.Max(bmin, bmax));
        }
        if (min.X > max.X || min.Z > max.Z) { Log.Error("Nav mesh: the bounds hold no solid."); return null; }
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cs));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cs));
        if ((long)width * depth > MaxColumns || width > short.MaxValue || depth > short.MaxValue)
        {
            Log.Error($"Nav mesh: {width} x {depth} columns is too many; set Bounds or a larger cell size.");
            return null;
        }
        var origin = new Vector3(min.X, 0f, min.Z);
        var spans = Rasterise(shapes, origin, cs, width, depth);
        var floors = FindFloors(spans, width, depth, settings, min.Y, max.Y);
        var kept = Erode(floors, width, depth, settings);
        return Compact(floors, kept, origin, width, depth, settings);
    }

    static List<Span>[] Rasterise(IReadOnlyList<NavShape> shapes, Vector3 origin, float cs, int width, int depth)
    {
        var columns = new List<Span>[width * depth];
        foreach (var s in shapes)
        {
            var (a, b) = s.Bounds();
            int x0 = Math.Max(0, (int)MathF.Floor((a.X - origin.X) / cs)), x1 = Math.Min(width - 1, (int)MathF.Floor((b.X - origin.X) / cs));
            int z0 = Math.Max(0, (int)MathF.Floor((a.Z - origin.Z) / cs)), z1 = Math.Min(depth - 1, (int)MathF.Floor((b.Z - origin.Z) / cs));
            bool upright = s.IsUprightBox;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    float cellX = origin.X + x * cs, cellZ = origin.Z + z * cs;
                    Span span;
                    if (upright)
                    {
                        // Most of a level: boxes square to the world fill every cell they overlap, top to bottom.
                        const float touch = 1e-3f;
                        if (b.X - cellX <= touch || cellX + cs - a.X <= touch || b.Z - cellZ <= touch || cellZ + cs - a.Z <= touch) continue;
                        span = new Span { Bottom = a.Y, Top = b.Y, TopNormalY = 1f };
                    }
                    else if (!SampleCell(s, cellX, cellZ, cs, out span)) continue;
                    (columns[x + z * width] ??= new List<Span>(2)).Add(span);
                }
        }
        return columns;
    }

    /// <summary>
    /// A turned shape's span over a cell: probed on a 3 by 3 pattern, so a wall thinner than a cell still
    /// blocks it; the highest top found gives the surface.
    /// </summary>
    static bool SampleCell(in NavShape s, float cellX, float cellZ, float cs, out Span span)
    {
        span = new Span { Bottom = float.PositiveInfinity, Top = float.NegativeInfinity, TopNormalY = 1f };
        bool any = false;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                float px = cellX + cs * (0.05f + 0.45f * i), pz = cellZ + cs * (0.05f + 0.45f * j);
                if (!s.VerticalSpan(px, pz, out float lo, out float hi, out float ny)) continue;
                any = true;
                if (lo < span.Bottom) span.Bottom = lo;
                if (hi > span.Top) { span.Top = hi; span.TopNormalY = ny; }
            }
        return any;
    }

    /// <summary>A candidate floor: its column, height, the ceiling above it, and (later) its links.</summary>
    sealed class Floors
    {
        public readonly List<int> Column = new();
        public readonly List<float> Height = new(), Ceiling = new();
        public int[] ColumnStart = Array.Empty<int>();
    }

    static Floors FindFloors(List<Span>[] columns, int width, int depth, NavMeshBuildSettings settings, float minY, float maxY)
    {
        float minNormalY = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * Mathx.Deg2Rad) - 1e-4f;
        var f = new Floors { ColumnStart = new int[width * depth + 1] };
        var merged = new List<Span>();
        for (int col = 0; col < columns.Length; col++)
        {
            f.ColumnStart[col] = f.Height.Count;
            var list = columns[col];
            if (list is null) continue;
            list.Sort(static (a, b) => a.Bottom.CompareTo(b.Bottom));
            merged.Clear();
            foreach (var s in list)
            {
                // Solids that touch or overlap make one span; the highest top decides its surface.
                if (merged.Count > 0 && s.Bottom <= merged[^1].Top + 0.01f)
                {
                    var m = merged[^1];
                    if (s.Top > m.Top) { m.Top = s.Top; m.TopNormalY = s.TopNormalY; }
                    merged[^1] = m;
                }
                else merged.Add(s);
            }
            for (int i = 0; i < merged.Count; i++)
            {
                var s = merged[i];
                if (s.TopNormalY < minNormalY) continue;
                if (settings.BoundsMin is { } bmin && settings.BoundsMax is { } bmax
                    && (s.Top < MathF.Min(bmin.Y, bmax.Y) || s.Top > MathF.Max(bmin.Y, bmax.Y))) continue;
                float ceiling = i + 1 < merged.Count ? merged[i + 1].Bottom : float.PositiveInfinity;
                if (ceiling - s.Top < settings.AgentHeight) continue;
                f.Column.Add(col); f.Height.Add(s.Top); f.Ceiling.Add(ceiling);
            }
        }
        f.ColumnStart[columns.Length] = f.Height.Count;
        return f;
    }

    /// <summary>The floor in a neighbouring column that an agent steps onto from a floor, or -1.</summary>
    static int Neighbour(int[] columnStart, List<float> height, List<float> ceiling, bool[]? kept, int from, int col, float step, float agentHeight)
    {
        int best = -1;
        float bestDy = float.MaxValue;
        float h = height[from], top = ceiling[from];
        for (int c = columnStart[col]; c < columnStart[col + 1]; c++)
        {
            if (kept is not null && !kept[c]) continue;
            float dy = MathF.Abs(height[c] - h);
            if (dy > step || dy >= bestDy) continue;
            // Head room across the step: the lower ceiling over the higher floor.
            if (MathF.Min(top, ceiling[c]) - MathF.Max(h, height[c]) < agentHeight) continue;
            best = c; bestDy = dy;
        }
        return best;
    }

    /// <summary>
    /// Drops floors nearer than the agent's radius to an edge (a wall, a drop, the end of the level), by a
    /// chamfer distance over the four-way links, in cells.
    /// </summary>
    static bool[] Erode(Floors f, int width, int depth, NavMeshBuildSettings settings)
    {
        int n = f.Height.Count;
        var links = new int[n * 4];
        var dist = new float[n];
        for (int c = 0; c < n; c++)
        {
            int col = f.Column[c], x = col % width, z = col / width;
            bool edge = false;
            for (int d = 0; d < 4; d++)
            {
                int nx = x + NavGrid.DirX[d], nz = z + NavGrid.DirZ[d];
                int nb = nx < 0 || nz < 0 || nx >= width || nz >= depth ? -1
                    : Neighbour(f.ColumnStart, f.Height, f.Ceiling, null, c, nx + nz * width, settings.StepHeight, settings.AgentHeight);
                links[c * 4 + d] = nb;
                if (nb < 0) edge = true;
            }
            dist[c] = edge ? 0f : float.MaxValue;
        }
        // Two sweeps in column order; floors are stored in column order, so neighbours "before" are done first.
        const float diag = 1.41421356f;
        for (int pass = 0; pass < 2; pass++)
        {
            bool forward = pass == 0;
            for (int i = 0; i < n; i++)
            {
                int c = forward ? i : n - 1 - i;
                if (dist[c] == 0f) continue;
                // Behind in this sweep: -x and -z forward, +x and +z backward.
                int a = links[c * 4 + (forward ? 2 : 0)], b = links[c * 4 + (forward ? 3 : 1)];
                float d = dist[c];
                if (a >= 0) d = MathF.Min(d, dist[a] + 1f);
                if (b >= 0) d = MathF.Min(d, dist[b] + 1f);
                // The two diagonal neighbours already swept: (-x,-z) and (+x,-z) forward, (+x,+z) and (-x,+z) backward.
                if (a >= 0) { int ab = links[a * 4 + (forward ? 3 : 1)]; if (ab >= 0) d = MathF.Min(d, dist[ab] + diag); }
                if (b >= 0) { int ba = links[b * 4 + (forward ? 0 : 2)]; if (ba >= 0) d = MathF.Min(d, dist[ba] + diag); }
                dist[c] = d;
            }
        }
        // The wall or drop beyond an edge cell lies somewhere in the next cell: from half a cell to one and
        // a half off the edge cell's centre. Take the middle, so clearance is the radius give or take half a cell.
        float cs = settings.CellSize;
        var kept = new bool[n];
        for (int c = 0; c < n; c++) kept[c] = (dist[c] + 1f) * cs >= settings.AgentRadius - 1e-4f;
        return kept;
    }

    static NavGrid Compact(Floors f, bool[] kept, Vector3 origin, int width, int depth, NavMeshBuildSettings settings)
    {
        int n = f.Height.Count;
        var newIndex = new int[n];
        int count = 0;
        for (int c = 0; c < n; c++) newIndex[c] = kept[c] ? count++ : -1;
        var columnStart = new int[width * depth + 1];
        var height = new float[count];
        var cellX = new short[count]; var cellZ = new short[count];
        for (int c = 0, col = 0; c < n; c++)
        {
            if (newIndex[c] < 0) continue;
            int k = newIndex[c];
            height[k] = f.Height[c];
            cellX[k] = (short)(f.Column[c] % width); cellZ[k] = (short)(f.Column[c] / width);
            while (col <= f.Column[c]) columnStart[col++] = k;
        }
        {
            // Columns after the last kept floor start at the end.
            int lastCol = 0;
            for (int c = n - 1; c >= 0; c--) if (newIndex[c] >= 0) { lastCol = f.Column[c] + 1; break; }
            if (count == 0) lastCol = 0;
            for (int col = lastCol; col <= width * depth; col++) columnStart[col] = count;
        }
        var links = new int[count * 8];
        Array.Fill(links, -1);
        for (int c = 0; c < n; c++)
        {
            int k = newIndex[c];
            if (k < 0) continue;
            int col = f.Column[c], x = col % width, z = col / width;
            for (int d = 0; d < 4; d++)
            {
                int nx = x + NavGrid.DirX[d], nz = z + NavGrid.DirZ[d];
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                int nb = Neighbour(f.ColumnStart, f.Height, f.Ceiling, kept, c, nx + nz * width, settings.StepHeight, settings.AgentHeight);
                if (nb >= 0) links[k * 8 + d] = newIndex[nb];
            }
        }
        // Links go both ways or not at all (with odd settings two floors could pick different partners),
        // so the pathfinder may treat the mesh as undirected.
        for (int k = 0; k < count; k++)
            for (int d = 0; d < 4; d++)
            {
                int nb = links[k * 8 + d];
                if (nb >= 0 && links[nb * 8 + ((d + 2) & 3)] != k) links[k * 8 + d] = -1;
            }
        // Diagonals: only where going round the corner either way arrives at the same floor.
        for (int k = 0; k < count; k++)
        {
            for (int d = 4; d < 8; d++)
            {
                int ox = NavGrid.DirX[d] > 0 ? 0 : 2, oz = NavGrid.DirZ[d] > 0 ? 1 : 3;
                int ax = links[k * 8 + ox], az = links[k * 8 + oz];
                if (ax < 0 || az < 0) continue;
                int viaX = links[ax * 8 + oz], viaZ = links[az * 8 + ox];
                if (viaX >= 0 && viaX == viaZ) links[k * 8 + d] = viaX;
            }
        }
        return new NavGrid(origin, settings.CellSize, width, depth, columnStart, height, cellX, cellZ, links, settings);
    }
}
