using System.Numerics;

namespace Engine;

/// <summary>
/// The built nav mesh: a height-field grid of walkable cells. Each (x, z) column can hold several cells at
/// different heights (the floors of a house), so a cell is an index into flat arrays. Each cell links to
/// at most one cell in each of the eight neighbouring columns; diagonal links exist only when both
/// straight routes around the corner are open, so paths never cut corners.
/// </summary>
internal sealed class NavGrid
{
    // Directions: 0 +x, 1 +z, 2 -x, 3 -z, then the diagonals 4 (+x+z), 5 (-x+z), 6 (-x-z), 7 (+x-z).
    internal static readonly int[] DirX = { 1, 0, -1, 0, 1, -1, -1, 1 };
    internal static readonly int[] DirZ = { 0, 1, 0, -1, 1, 1, -1, -1 };

    public readonly Vector3 Origin;      // the min corner of column (0, 0), at height 0
    public readonly float CellSize;
    public readonly int Width, Depth;    // columns along x and z
    public readonly int[] ColumnStart;   // Width * Depth + 1 entries; cells of a column sorted by height
    public readonly float[] Height;      // the floor height of each cell
    public readonly short[] CellX, CellZ;
    public readonly int[] Links;         // 8 per cell, -1 where there is no neighbour
    public readonly float StepHeight, AgentHeight, AgentRadius;

    public NavGrid(Vector3 origin, float cellSize, int width, int depth, int[] columnStart, float[] height,
        short[] cellX, short[] cellZ, int[] links, NavMeshBuildSettings settings)
    {
        Origin = origin; CellSize = cellSize; Width = width; Depth = depth;
        ColumnStart = columnStart; Height = height; CellX = cellX; CellZ = cellZ; Links = links;
        StepHeight = settings.StepHeight; AgentHeight = settings.AgentHeight; AgentRadius = settings.AgentRadius;
    }

    public int CellCount => Height.Length;

    public int Link(int cell, int dir) => Links[cell * 8 + dir];

    public Vector3 Center(int cell) => new(
        Origin.X + (CellX[cell] + 0.5f) * CellSize, Height[cell], Origin.Z + (CellZ[cell] + 0.5f) * CellSize);

    public bool ColumnOf(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        cz = (int)MathF.Floor((z - Origin.Z) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    /// <summary>The cell of the column under a point that an agent standing there would be on, or -1.</summary>
    public int CellAt(Vector3 p, float below, float above)
    {
        if (!ColumnOf(p.X, p.Z, out int cx, out int cz)) return -1;
        int col = cx + cz * Width, best = -1;
        float bestD = float.MaxValue;
        for (int c = ColumnStart[col]; c < ColumnStart[col + 1]; c++)
        {
            float dy = Height[c] - p.Y;
            if (dy < -below || dy > above) continue;
            float d = MathF.Abs(dy);
            if (d < bestD) { bestD = d; best = c; }
        }
        return best;
    }

    /// <summary>The nearest point of the walkable surface within a distance of a source point.</summary>
    public bool Sample(Vector3 source, float maxDistance, out Vector3 point, out int cell)
    {
        point = default; cell = -1;
        if (!(maxDistance >= 0f)) return false;
        float reach = MathF.Min(maxDistance, 1e6f);
        int x0 = Math.Max(0, (int)MathF.Floor((source.X - reach - Origin.X) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((source.X + reach - Origin.X) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((source.Z - reach - Origin.Z) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((source.Z + reach - Origin.Z) / CellSize));
        float best = maxDistance * maxDistance;
        for (int z = z0; z <= z1; z++)
        {
            float minZ = Origin.Z + z * CellSize;
            float pz = Math.Clamp(source.Z, minZ, minZ + CellSize);
            float dz = pz - source.Z;
            if (dz * dz > best) continue;
            for (int x = x0; x <= x1; x++)
            {
                int col = x + z * Width;
                int c0 = ColumnStart[col], c1 = ColumnStart[col + 1];
                if (c0 == c1) continue;
                float minX = Origin.X + x * CellSize;
                float px = Math.Clamp(source.X, minX, minX + CellSize);
                float dx = px - source.X;
                float flat = dx * dx + dz * dz;
                if (flat > best) continue;
                for (int c = c0; c < c1; c++)
                {
                    float dy = Height[c] - source.Y;
                    float d = flat + dy * dy;
                    if (d > best) continue;
                    best = d; cell = c; point = new Vector3(px, Height[c], pz);
                }
            }
        }
        return cell >= 0;
    }

    /// <summary>The surface height at (x, z) inside a cell, blended with its linked neighbours so ramps and stairs feel smooth.</summary>
    public float SurfaceHeight(int cell, float x, float z)
    {
        var c = Center(cell);
        float fx = Math.Clamp((x - c.X) / CellSize, -1f, 1f), fz = Math.Clamp((z - c.Z) / CellSize, -1f, 1f);
        int dx = fx >= 0f ? 0 : 2, dz = fz >= 0f ? 1 : 3;
        int nx = Link(cell, dx), nz = Link(cell, dz);
        int nd = nx >= 0 ? Link(nx, dz) : (nz >= 0 ? Link(nz, dx) : -1);
        float h = Height[cell];
        float hx = nx >= 0 ? Height[nx] : h, hz = nz >= 0 ? Height[nz] : h;
        float hd = nd >= 0 ? Height[nd] : (hx + hz - h);
        float ax = MathF.Abs(fx), az = MathF.Abs(fz);
        return h * (1 - ax) * (1 - az) + hx * ax * (1 - az) + hz * (1 - ax) * az + hd * ax * az;
    }

    /// <summary>
    /// Whether an agent can walk straight from a point in one cell to a point in another: the segment's
    /// columns must be crossed through linked cells and end in the target cell.
    /// </summary>
    public bool LineOfSight(int fromCell, Vector3 from, int toCell, Vector3 to)
    {
        if (fromCell == toCell) return true;
        float gx = (from.X - Origin.X) / CellSize, gz = (from.Z - Origin.Z) / CellSize;
        float ex = (to.X - Origin.X) / CellSize, ez = (to.Z - Origin.Z) / CellSize;
        int x = CellX[fromCell], z = CellZ[fromCell];
        int tx = CellX[toCell], tz = CellZ[toCell];
        float ddx = ex - gx, ddz = ez - gz;
        int sx = ddx > 0 ? 1 : -1, sz = ddz > 0 ? 1 : -1;
        float tDeltaX = ddx != 0 ? MathF.Abs(1f / ddx) : float.PositiveInfinity;
        float tDeltaZ = ddz != 0 ? MathF.Abs(1f / ddz) : float.PositiveInfinity;
        float tMaxX = ddx != 0 ? ((sx > 0 ? x + 1 - gx : gx - x) * tDeltaX) : float.PositiveInfinity;
        float tMaxZ = ddz != 0 ? ((sz > 0 ? z + 1 - gz : gz - z) * tDeltaZ) : float.PositiveInfinity;
        int cell = fromCell;
        int guard = Math.Abs(tx - x) + Math.Abs(tz - z) + 2;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int dir;
            if (float.IsPositiveInfinity(tMaxX) && float.IsPositiveInfinity(tMaxZ)) break;
            if (tMaxX < tMaxZ) { dir = sx > 0 ? 0 : 2; x += sx; tMaxX += tDeltaX; }
            else if (tMaxZ < tMaxX) { dir = sz > 0 ? 1 : 3; z += sz; tMaxZ += tDeltaZ; }
            else
            {
                // Through a corner exactly: both ways round must be open, as for a diagonal link.
                int d = sx > 0 ? (sz > 0 ? 4 : 7) : (sz > 0 ? 5 : 6);
                int next = Link(cell, d);
                if (next < 0) return false;
                cell = next; x += sx; z += sz; tMaxX += tDeltaX; tMaxZ += tDeltaZ;
                continue;
            }
            cell = Link(cell, dir);
            if (cell < 0) return false;
        }
        return cell == toCell;
    }

    /// <summary>
    /// One square per walkable cell, a little above its floor and a little smaller than the cell so the
    /// grid shows, facing up; in world space, for a mesh renderer at the origin.
    /// </summary>
    public Mesh DebugMesh()
    {
        int n = CellCount;
        var vertices = new Vector3[n * 4];
        var normals = new Vector3[n * 4];
        var indices = new int[n * 6];
        float half = CellSize * 0.45f;
        for (int c = 0; c < n; c++)
        {
            var m = Center(c) + new Vector3(0f, 0.03f, 0f);
            int v = c * 4, i = c * 6;
            vertices[v] = m + new Vector3(-half, 0f, -half);
            vertices[v + 1] = m + new Vector3(-half, 0f, half);
            vertices[v + 2] = m + new Vector3(half, 0f, half);
            vertices[v + 3] = m + new Vector3(half, 0f, -half);
            for (int k = 0; k < 4; k++) normals[v + k] = Vector3.UnitY;
            // Clockwise seen from above: the front face in our left-handed world.
            indices[i] = v; indices[i + 1] = v + 1; indices[i + 2] = v + 2;
            indices[i + 3] = v; indices[i + 4] = v + 2; indices[i + 5] = v + 3;
        }
        return new Mesh(vertices, indices, normals) { Name = "Nav mesh" };
    }

    /// <summary>Lines along the links between neighbouring cells, a little above the floor, for a debug view.</summary>
    public void DebugLines(List<(Vector3, Vector3)> lines)
    {
        var lift = new Vector3(0f, 0.05f, 0f);
        for (int c = 0; c < CellCount; c++)
        {
            var a = Center(c) + lift;
            for (int dir = 0; dir < 2; dir++)
            {
                int n = Link(c, dir);
                if (n >= 0) lines.Add((a, Center(n) + lift));
            }
        }
    }
}
