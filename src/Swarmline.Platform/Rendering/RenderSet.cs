using System.Collections.Generic;

namespace Swarmline.Platform.Rendering;

/// <summary>The enabled drawables of one kind; swap-removal keeps add and remove O(1).</summary>
internal sealed class RenderSet<T> where T : class, IRenderSetMember
{
    // Room for a heavy battle's drawables of one kind, so that its busiest moment grows nothing.
    private const int Capacity = 1024;

    private readonly List<T> items = new(Capacity);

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
        }

        items.RemoveAt(last);
        item.RenderSlot = -1;
    }
}
