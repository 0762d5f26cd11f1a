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

    int made, room;

    public int Count => count;

    /// <summary>
    /// One more (or one fewer) behaviour exists that may join: the list keeps room for all that exist, made
    /// as they are added to their objects (while a level is built), so one switched on in play grows nothing.
    /// </summary>
    public void Made(int change)
    {
        made = Math.Max(0, made + change);
        if (made <= room) return;
        room = 2 * made;
        if (items.Length < room) Array.Resize(ref items, room);
        index.EnsureCapacity(room);
    }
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
