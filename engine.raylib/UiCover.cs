namespace Engine.RaylibBackend;

/// <summary>
/// Where on the window the UI picture has pixels: a few disjoint rectangles (<see cref="Covered"/>) outside
/// which the finished frame is the world alone. Tiles of 16 pixels are marked from each triangle's bounding
/// box, a pixel wider on every side and cut to its batch's clip, so the cover errs only towards more; triangles
/// drawn wholly transparent leave no pixel and mark nothing. Runs of marked tiles are joined into rectangles,
/// and rectangles whose joint bounding box wastes less than one more draw would cost are joined again: on a
/// software renderer a draw costs about as much as shading fifty tiles.
/// </summary>
internal sealed class UiCover
{
    public const int TileSize = 16;
    /// <summary>Pixels a joined rectangle may cover beyond its parts: about the price of one more draw.</summary>
    public const int JoinWaste = 12_000;
    // Beyond this many rectangles (a menu full of text) the cost of joining them pairwise grows too fast: one box holds them all.
    const int MaxJoined = 64;

    /// <summary>A rectangle of window pixels, origin top left.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    // Room for a busy screen's rectangles and a window's width of runs: more UI showing for the first time grows nothing.
    readonly List<Area> covered = new(4 * MaxJoined);
    // Per tile row, the runs of the row above that may still grow downwards.
    readonly List<(int from, int to, int index)> above = new(128), below = new(128);
    bool[] tiles = [];
    int columns, rows;

    public IReadOnlyList<Area> Covered => covered;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Marks the tiles of a window <paramref name="width"/> by <paramref name="height"/> pixels that the draw list's triangles reach.</summary>
    public void Build(UiDrawList list, int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        columns = (Width + TileSize - 1) / TileSize;
        rows = (Height + TileSize - 1) / TileSize;
        if (tiles.Length < columns * rows) tiles = new bool[columns * rows];
        else Array.Clear(tiles, 0, columns * rows);

        var verts = list.Vertices;
        var batches = list.Batches;
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Clipped && (batch.Clip.Width <= 0 || batch.Clip.Height <= 0)) continue; // the painter skips these
            int end = batch.Start + batch.Count - batch.Count % 3;
            for (int i = batch.Start; i < end; i += 3)
                MarkTriangle(verts[i], verts[i + 1], verts[i + 2], batch);
        }
        Runs();
        Join();
    }

    void MarkTriangle(UIVertex a, UIVertex b, UIVertex c, UiDrawBatch batch)
    {
        if (Transparent(a) && Transparent(b) && Transparent(c)) return;
        // UI space: pixels from the bottom left, y up.
        float minX = MathF.Min(a.Position.X, MathF.Min(b.Position.X, c.Position.X)) - 1f;
        float maxX = MathF.Max(a.Position.X, MathF.Max(b.Position.X, c.Position.X)) + 1f;
        float minY = MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y)) - 1f;
        float maxY = MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y)) + 1f;
        if (batch.Clipped)
        {
            var clip = batch.Clip;
            minX = MathF.Max(minX, clip.X - 1f);
            maxX = MathF.Min(maxX, clip.X + MathF.Ceiling(clip.Width) + 1f);
            minY = MathF.Max(minY, clip.YMax - MathF.Ceiling(clip.Height) - 1f);
            maxY = MathF.Min(maxY, clip.YMax + 1f);
        }
        if (!(minX < Width && maxX > 0f && minY < Height && maxY > 0f && minX < maxX && minY < maxY)) return; // also NaN
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Width, (int)MathF.Ceiling(maxX));
        // Window rows run from the top.
        int y0 = Math.Max(0, (int)MathF.Floor(Height - maxY)), y1 = Math.Min(Height, (int)MathF.Ceiling(Height - minY));
        if (x0 >= x1 || y0 >= y1) return;
        int c0 = x0 / TileSize, c1 = (x1 - 1) / TileSize, r0 = y0 / TileSize, r1 = (y1 - 1) / TileSize;
        for (int r = r0; r <= r1; r++)
            Array.Fill(tiles, true, r * columns + c0, c1 - c0 + 1);
    }

    // What the painter sends as a byte of alpha 0 draws nothing.
    static bool Transparent(UIVertex v) => v.Color.A * 255f < 0.5f;

    /// <summary>Runs of marked tiles along each row, grown downwards while the row below has the same run.</summary>
    void Runs()
    {
        covered.Clear();
        above.Clear();
        for (int r = 0; r < rows; r++)
        {
            int y = r * TileSize, h = Math.Min(TileSize, Height - y), row = r * columns;
            below.Clear();
            int k = 0;
            for (int from = 0; from < columns; from++)
            {
                if (!tiles[row + from]) continue;
                int to = from + 1;
                while (to < columns && tiles[row + to]) to++;
                while (k < above.Count && above[k].from < from) k++;
                int index;
                if (k < above.Count && above[k].from == from && above[k].to == to)
                {
                    index = above[k].index;
                    covered[index] = covered[index] with { Height = covered[index].Height + h };
                }
                else
                {
                    index = covered.Count;
                    covered.Add(new Area(from * TileSize, y, Math.Min(to * TileSize, Width) - from * TileSize, h));
                }
                below.Add((from, to, index));
                from = to;
            }
            above.Clear();
            above.AddRange(below);
        }
    }

    /// <summary>Joins the pair whose bounding box wastes least, while that waste is under <see cref="JoinWaste"/>; a joined box takes in whatever it overlaps, so the rectangles stay disjoint.</summary>
    void Join()
    {
        if (covered.Count > MaxJoined)
        {
            var all = covered[0];
            for (int i = 1; i < covered.Count; i++) all = Union(all, covered[i]);
            covered.Clear();
            covered.Add(all);
            return;
        }
        while (covered.Count > 1)
        {
            long best = long.MaxValue;
            int bi = 0, bj = 0;
            for (int i = 0; i < covered.Count; i++)
                for (int j = i + 1; j < covered.Count; j++)
                {
                    long waste = AreaOf(Union(covered[i], covered[j])) - AreaOf(covered[i]) - AreaOf(covered[j]);
                    if (waste < best) { best = waste; bi = i; bj = j; }
                }
            if (best >= JoinWaste) return;
            var joined = Union(covered[bi], covered[bj]);
            covered.RemoveAt(bj);
            covered.RemoveAt(bi);
            for (bool grew = true; grew;)
            {
                grew = false;
                for (int i = covered.Count - 1; i >= 0; i--)
                    if (Overlap(joined, covered[i])) { joined = Union(joined, covered[i]); covered.RemoveAt(i); grew = true; }
            }
            covered.Add(joined);
        }
    }

    static Area Union(Area a, Area b)
    {
        int x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new Area(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    static bool Overlap(Area a, Area b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static long AreaOf(Area a) => (long)a.Width * a.Height;
}
