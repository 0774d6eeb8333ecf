using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A reusable list of colliders found by a query, each beside its creation number. Entries are
/// structs, so storing a collider of a derived kind checks no types, and sorting into creation
/// order compares plain numbers without reading any collider.
/// </summary>
internal sealed class ColliderBuffer
{
    private const int ShortSort = 16;

    private Entry[] items;
    private long[] keys = new long[64];

    public ColliderBuffer(int capacity) => items = new Entry[Math.Max(1, capacity)];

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

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Puts the entries in creation order; ids are unique, so the order is the one answer.</summary>
    public void SortByCreation()
    {
        var span = items.AsSpan(0, Count);
        if (Count <= ShortSort)
        {
            for (var i = 1; i < span.Length; i++)
            {
                var e = span[i];
                var j = i - 1;
                while (j >= 0 && span[j].Id > e.Id)
                {
                    span[j + 1] = span[j];
                    j--;
                }

                span[j + 1] = e;
            }

            return;
        }

        // Long lists (a scan over the swarm) sort by their numbers, carrying the entries along.
        if (keys.Length < Count)
        {
            keys = new long[items.Length];
        }

        var ids = keys.AsSpan(0, Count);
        var sorted = true;
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = span[i].Id;
            sorted &= i == 0 || ids[i - 1] < ids[i];
        }

        if (!sorted)
        {
            ids.Sort(span);
        }
    }

    /// <summary>Replaces the contents of <paramref name="list"/> with the entries, growing it as adding them one by one would.</summary>
    public void CopyTo(List<Collider> list)
    {
        list.Clear();
        if (list.Capacity < Count)
        {
            var grown = Math.Max(list.Capacity * 2, 4);
            while (grown < Count)
            {
                grown *= 2;
            }

            list.Capacity = grown;
        }

        CollectionsMarshal.SetCount(list, Count);
        var target = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < Count; i++)
        {
            target[i] = items[i].Collider;
        }
    }

    private readonly struct Entry
    {
        public readonly Collider Collider;
        public readonly long Id;

        public Entry(Collider c)
        {
            Collider = c;
            Id = c.Id;
        }
    }
}
