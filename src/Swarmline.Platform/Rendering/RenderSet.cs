using System;
using System.Collections.Generic;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// The enabled drawables of one kind; swap-removal keeps add and remove O(1). Each member also has
/// an awake flag, kept beside the list, so a step over members with nothing to do (an effect that
/// has played out) can pass them by without reading them.
/// </summary>
internal sealed class RenderSet<T> where T : class, IRenderSetMember
{
    // Room for a heavy battle's drawables of one kind, so that its busiest moment grows nothing.
    private const int Capacity = 1024;

    private readonly List<T> items = new(Capacity);
    private bool[] awake = new bool[Capacity];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (item.RenderSlot >= 0)
        {
            return;
        }

        item.RenderSlot = items.Count;
        items.Add(item);
        if (awake.Length < items.Count)
        {
            Array.Resize(ref awake, awake.Length * 2);
        }

        awake[item.RenderSlot] = true;
    }

    public void Remove(T item)
    {
        var slot = item.RenderSlot;
        if (slot < 0 || slot >= items.Count || items[slot] != item)
        {
            return;
        }

        var last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            moved.RenderSlot = slot;
            awake[slot] = awake[last];
        }

        items.RemoveAt(last);
        awake[last] = false;
        item.RenderSlot = -1;
    }

    public bool IsAwake(int index) => awake[index];

    /// <summary>The member has something to do again; nothing when it is not in the set.</summary>
    public void Wake(T item)
    {
        var slot = item.RenderSlot;
        if (slot >= 0 && slot < items.Count && items[slot] == item)
        {
            awake[slot] = true;
        }
    }

    public void Rest(int index) => awake[index] = false;
}
