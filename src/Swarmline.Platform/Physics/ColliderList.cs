using System;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A growable list of colliders kept in struct entries. The index and its queries add and drop
/// colliders of the derived kinds all the time; a plain list of the base type would check the
/// type of every one it stores, an entry of a struct needs no such check.
/// </summary>
internal sealed class ColliderList
{
    private Entry[] items;

    public ColliderList(int capacity = 4) => items = new Entry[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public Collider this[int index] => items[index].Collider;

    public void Add(Collider c)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = new Entry(c);
    }

    /// <summary>Drops the collider, keeping the order of the rest; false when it is not in the list.</summary>
    public bool Remove(Collider c)
    {
        for (var i = 0; i < Count; i++)
        {
            if (ReferenceEquals(items[i].Collider, c))
            {
                Count--;
                Array.Copy(items, i + 1, items, i, Count - i);
                items[Count] = default;
                return true;
            }
        }

        return false;
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    private readonly struct Entry
    {
        public readonly Collider Collider;

        public Entry(Collider collider) => Collider = collider;
    }
}
