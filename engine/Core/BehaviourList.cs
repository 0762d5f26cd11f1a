namespace Engine;

/// <summary>
/// The behaviours that receive one kind of frame callback. Removal leaves a hole that is squeezed out
/// after the pass, so a callback may enable or disable others while the list is walked, and nothing allocates.
/// </summary>
internal sealed class BehaviourList
{
    Behaviour?[] items = new Behaviour?[64];
    readonly Dictionary<Behaviour, int> index = new(ReferenceEqualityComparer.Instance);
    int count, holes;

    public int Count => count;
    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (index.ContainsKey(b)) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        index[b] = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        if (!index.Remove(b, out int i)) return;
        items[i] = null;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (ReferenceEquals(b, null)) continue;
            items[w] = b;
            index[b] = w;
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }

    public void Clear() { Array.Clear(items, 0, count); count = 0; holes = 0; index.Clear(); }
}
