namespace Kolvane.Engine.Core;

/// <summary>
/// Registered items the frame loop walks in order. Removal during a walk leaves a hole that is filled once the
/// walk ends; items added during a walk wait for the next one. Adding and removing cost O(1) and, once the list
/// has grown to its size, allocate nothing.
/// </summary>
public sealed class WalkList<T> where T : class
{
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    private T?[] items = new T?[64];
    private int count;
    private int holes;
    private int walks;
    private int reserved;

    public int Count => count - holes;

    public bool Contains(T item) => slots.ContainsKey(item);

    /// <summary>Makes room for this many items, so adding up to that many later allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (capacity <= reserved) return;
        reserved = Math.Max(capacity, reserved * 2);
        if (reserved > items.Length) Array.Resize(ref items, reserved);
        slots.EnsureCapacity(reserved);
    }

    public bool Add(T item)
    {
        if (slots.ContainsKey(item)) return false;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = item;
        slots.Add(item, count);
        count++;
        return true;
    }

    public bool Remove(T item)
    {
        if (!slots.Remove(item, out int slot)) return false;
        items[slot] = null;
        holes++;
        if (walks == 0) Compact();
        return true;
    }

    /// <summary>Starts a walk and returns how many slots it visits; read them with the indexer (null is a hole) and call <see cref="EndWalk"/> in a finally.</summary>
    public int BeginWalk()
    {
        walks++;
        return count;
    }

    public T? this[int slot] => items[slot];

    public void EndWalk()
    {
        walks--;
        if (walks == 0 && holes > 0) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            T? item = items[read];
            if (item is null) continue;
            items[write] = item;
            slots[item] = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
