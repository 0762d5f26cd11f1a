namespace Engine;

/// <summary>Sets up the pathfinder's helpers: the mesh's connected pieces and its landmark cells.</summary>
internal static class NavLandmarks
{
    /// <summary>The piece of the mesh each cell belongs to (cells linked to each other share one); 'biggest' has the most cells.</summary>
    public static int[] Components(NavGrid grid, out int biggest)
    {
        int n = grid.CellCount;
        var component = new int[n];
        Array.Fill(component, -1);
        var stack = new Stack<int>();
        int count = 0, bestSize = 0;
        biggest = -1;
        for (int seed = 0; seed < n; seed++)
        {
            if (component[seed] >= 0) continue;
            int id = count++, size = 0;
            component[seed] = id;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int c = stack.Pop();
                size++;
                for (int d = 0; d < 8; d++)
                {
                    int nb = grid.Link(c, d);
                    if (nb < 0 || component[nb] >= 0) continue;
                    component[nb] = id;
                    stack.Push(nb);
                }
            }
            if (size > bestSize) { bestSize = size; biggest = id; }
        }
        return component;
    }

    /// <summary>
    /// Walking distances from landmarks spread over the biggest piece: each next one is the cell farthest
    /// from all chosen so far, so between them they see round every wall.
    /// </summary>
    public static float[] Place(NavGrid grid, int[] component, int biggest, int count, Action<int, float[], int, int> flood)
    {
        int n = grid.CellCount;
        if (n == 0 || biggest < 0) return Array.Empty<float>();
        var distances = new float[n * count];
        var nearest = new float[n];
        Array.Fill(nearest, float.PositiveInfinity);
        int seed = Array.IndexOf(component, biggest);
        // A throwaway flood from any cell of the piece finds one end of it: the first landmark.
        flood(seed, distances, 0, count);
        int next = Farthest(distances, 0, count, n, component, biggest);
        for (int k = 0; k < count; k++)
        {
            flood(next, distances, k, count);
            for (int c = 0; c < n; c++) nearest[c] = MathF.Min(nearest[c], distances[c * count + k]);
            if (k + 1 < count) next = Farthest(nearest, 0, 1, n, component, biggest);
        }
        return distances;
    }

    static int Farthest(float[] values, int offset, int stride, int n, int[] component, int piece)
    {
        int best = -1;
        float bestValue = -1f;
        for (int c = 0; c < n; c++)
        {
            if (component[c] != piece) continue;
            float v = values[offset + c * stride];
            if (v > bestValue && v < float.PositiveInfinity) { bestValue = v; best = c; }
        }
        return best < 0 ? 0 : best;
    }
}
