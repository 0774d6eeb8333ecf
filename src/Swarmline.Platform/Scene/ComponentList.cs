using System.Collections.Generic;

namespace Swarmline.Platform.Scene;

/// <summary>
/// Components of one per-frame hook, kept in creation order. Additions wait until the next
/// pass begins and removals are swept after it, so a pass never sees the list change.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component> items = new();
    private readonly List<Component> pending = new();
    private bool needsSweep;

    internal int Count => items.Count;

    internal Component this[int index] => items[index];

    internal void Add(Component c) => pending.Add(c);

    internal void MarkRemoved() => needsSweep = true;

    /// <summary>Merges pending additions in creation order.</summary>
    internal void Merge()
    {
        if (pending.Count == 0)
        {
            return;
        }

        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (items.Count == 0 || items[^1].Id < c.Id)
            {
                items.Add(c);
                continue;
            }

            var lo = 0;
            var hi = items.Count;
            while (lo < hi)
            {
                var mid = (lo + hi) >> 1;
                if (items[mid].Id < c.Id)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            items.Insert(lo, c);
        }

        pending.Clear();
    }

    /// <summary>Drops entries that are no longer live and clears their membership flag (late or normal list).</summary>
    internal void Sweep(bool late)
    {
        if (!needsSweep)
        {
            return;
        }

        needsSweep = false;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c.Live && !c.Destroyed)
            {
                items[w++] = c;
            }
            else if (late)
            {
                c.InLateUpdateList = false;
            }
            else
            {
                c.InUpdateList = false;
            }
        }

        items.RemoveRange(w, items.Count - w);
    }
}
