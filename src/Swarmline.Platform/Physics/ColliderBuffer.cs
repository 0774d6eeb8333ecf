using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A reusable list of colliders found by a query, each beside its creation number. Entries are
/// structs, so storing a collider of a derived kind checks no types, and putting them in creation
/// order reads plain numbers without touching any collider.
/// </summary>
internal sealed class ColliderBuffer
{
    private const int ShortSort = 16;

    private Entry[] items;
    private Entry[] spare;
    private readonly int[] digits = new int[256];

    // The objects listed since BeginByObject, by open addressing on the object's id, each with where
    // its entry sits; a slot of an older fill carries an older stamp, so nothing is cleared between fills.
    private ObjectPlace[] places = new ObjectPlace[64];
    private int placeStamp;

    public ColliderBuffer(int capacity)
    {
        items = new Entry[Math.Max(1, capacity)];
        spare = new Entry[items.Length];
    }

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

    /// <summary>Starts a fill of one entry per object, from up to <paramref name="candidates"/> colliders.</summary>
    public void BeginByObject(int candidates)
    {
        if (places.Length < 2 * candidates)
        {
            places = new ObjectPlace[(int)BitOperations.RoundUpToPowerOf2((uint)(2 * candidates))];
            placeStamp = 0;
        }

        if (++placeStamp == 0)
        {
            Array.Clear(places);
            placeStamp = 1;
        }
    }

    /// <summary>Adds <paramref name="c"/> unless its object is listed already; then the earlier made of the two stays.</summary>
    public void AddByObject(Collider c, long objectId)
    {
        var mask = places.Length - 1;
        var h = (int)((ulong)objectId * 0x9E3779B97F4A7C15UL >> 40) & mask;
        while (true)
        {
            ref var place = ref places[h];
            if (place.Stamp != placeStamp)
            {
                place = new ObjectPlace(objectId, Count, placeStamp);
                Add(c);
                return;
            }

            if (place.ObjectId == objectId)
            {
                if (c.Id < items[place.Index].Id)
                {
                    items[place.Index] = new Entry(c);
                }

                return;
            }

            h = (h + 1) & mask;
        }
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

        var low = span[0].Id;
        var high = low;
        var sorted = true;
        for (var i = 1; i < span.Length; i++)
        {
            var id = span[i].Id;
            sorted &= span[i - 1].Id < id;
            low = Math.Min(low, id);
            high = Math.Max(high, id);
        }

        if (!sorted)
        {
            RadixSort(low, (ulong)(high - low));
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

    // Long lists (a scan over the swarm) are sorted a byte of their creation numbers at a time,
    // lowest first, counting only the bytes in which the numbers differ: a few straight passes
    // instead of comparisons. Each pass is stable, so the last one leaves the whole order.
    private void RadixSort(long low, ulong range)
    {
        if (spare.Length < items.Length)
        {
            spare = new Entry[items.Length];
        }

        var passes = 0;
        for (var shift = 0; shift < 64 && range >> shift != 0; shift += 8)
        {
            var from = items.AsSpan(0, Count);
            var counts = digits.AsSpan();
            counts.Clear();
            for (var i = 0; i < from.Length; i++)
            {
                counts[Digit(from[i].Id, low, shift)]++;
            }

            if (counts[Digit(from[0].Id, low, shift)] == from.Length)
            {
                continue;
            }

            var start = 0;
            for (var d = 0; d < counts.Length; d++)
            {
                var n = counts[d];
                counts[d] = start;
                start += n;
            }

            var to = spare.AsSpan(0, Count);
            for (var i = 0; i < from.Length; i++)
            {
                to[counts[Digit(from[i].Id, low, shift)]++] = from[i];
            }

            (items, spare) = (spare, items);
            passes++;
        }

        // The array left behind still holds colliders; it keeps none of them alive.
        if (passes > 0)
        {
            Array.Clear(spare, 0, Count);
        }
    }

    private static int Digit(long id, long low, int shift) => (int)(((ulong)(id - low) >> shift) & 0xFF);

    private readonly record struct ObjectPlace(long ObjectId, int Index, int Stamp);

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
