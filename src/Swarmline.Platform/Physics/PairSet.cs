using System;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A set of 64-bit pair keys in one flat table (open addressing, linear probing). Each
/// place carries the round it was written in, so clearing is starting a new round rather than
/// wiping the table; the trigger step clears one every step.
/// </summary>
internal sealed class PairSet
{
    private Place[] places;
    private int mask;
    private int shift;
    private int round = 1;

    public PairSet(int capacity)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, capacity * 2));
        places = new Place[size];
        mask = size - 1;
        shift = 64 - BitOperations.Log2((uint)size);
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        if (++round == 0)
        {
            Array.Clear(places);
            round = 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(long key)
    {
        var table = places;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            ref readonly var p = ref table[i];
            if (p.Round != round)
            {
                return false;
            }

            if (p.Key == key)
            {
                return true;
            }
        }
    }

    /// <summary>Adds the key; false when it was already there.</summary>
    public bool Add(long key)
    {
        if ((Count + 1) * 2 > places.Length)
        {
            Grow();
        }

        var table = places;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            ref var p = ref table[i];
            if (p.Round != round)
            {
                p.Key = key;
                p.Round = round;
                Count++;
                return true;
            }

            if (p.Key == key)
            {
                return false;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15ul) >> shift);

    private void Grow()
    {
        var old = places;
        var oldRound = round;
        places = new Place[old.Length * 2];
        mask = places.Length - 1;
        shift--;
        round = 1;
        Count = 0;
        for (var i = 0; i < old.Length; i++)
        {
            if (old[i].Round == oldRound)
            {
                Add(old[i].Key);
            }
        }
    }

    private struct Place
    {
        public long Key;
        public int Round;
    }
}
