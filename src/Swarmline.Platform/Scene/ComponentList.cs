using System;
using System.Collections.Generic;

namespace Swarmline.Platform.Scene;

/// <summary>
/// Components of one per-frame hook, kept in creation order. Additions wait until the next
/// pass begins and removals are swept after it, so a pass never sees the list change. Entries
/// hold each component's creation number beside it, so placing or finding one reads no
/// component and moving entries checks no types; a sweep looks only at the components that
/// stopped since the last one. A component that stops leaves a hole with its number, which it
/// fills again when it comes back: pooled objects going out and back every second move no
/// entries. The holes are closed up once they outnumber the components. An entry can be paused:
/// the pass steps over it without reading the component, while its place in the list stays as it was.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component> pending = new();
    private readonly List<Component> stopped = new();
    private readonly bool late;
    private Entry[] entries = new Entry[64];
    private int count;
    private int holes;

    internal ComponentList(bool late) => this.late = late;

    /// <summary>Entries, holes included.</summary>
    internal int Count => count;

    /// <summary>The entry's component, or null while it is paused or a hole.</summary>
    internal Component? Running(int index)
    {
        ref readonly var e = ref entries[index];
        return e.Paused ? null : e.Component;
    }

    /// <summary>Pauses or resumes the entry of <paramref name="c"/>; one still among the additions takes its flag when merged.</summary>
    internal void SetPaused(Component c, bool paused)
    {
        var at = Find(c.Id);
        if (at >= 0 && entries[at].Component == c)
        {
            entries[at] = new Entry(c, c.Id, paused);
        }
    }

    internal void Add(Component c) => pending.Add(c);

    /// <summary>The component stopped; the next sweep drops it unless it is live again by then.</summary>
    internal void MarkRemoved(Component c) => stopped.Add(c);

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
            var entry = new Entry(c, c.Id, !late && c.UpdatesPaused);
            var at = count;
            if (count > 0 && entries[count - 1].Id >= c.Id)
            {
                at = Find(c.Id);
                if (at >= 0)
                {
                    // Back in the hole it left.
                    entries[at] = entry;
                    holes--;
                    continue;
                }

                at = ~at;
            }

            if (count == entries.Length)
            {
                Array.Resize(ref entries, count * 2);
            }

            Array.Copy(entries, at, entries, at + 1, count - at);
            entries[at] = entry;
            count++;
        }

        pending.Clear();
    }

    /// <summary>Turns the entries no longer live into holes and clears their membership flag (late or normal list).</summary>
    internal void Sweep()
    {
        if (stopped.Count == 0)
        {
            return;
        }

        // One stopped before its first pass may still wait among the additions.
        Merge();
        for (var i = 0; i < stopped.Count; i++)
        {
            var c = stopped[i];
            if (c.Live && !c.Destroyed)
            {
                continue;
            }

            var at = Find(c.Id);
            if (at < 0 || entries[at].Component != c)
            {
                continue;
            }

            entries[at] = new Entry(null, c.Id, false);
            holes++;
            if (late)
            {
                c.InLateUpdateList = false;
            }
            else
            {
                c.InUpdateList = false;
            }
        }

        stopped.Clear();
        if (holes * 2 > count)
        {
            CloseHoles();
        }
    }

    private void CloseHoles()
    {
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            if (entries[r].Component is not null)
            {
                entries[w++] = entries[r];
            }
        }

        Array.Clear(entries, w, count - w);
        count = w;
        holes = 0;
    }

    /// <summary>Index of the entry with creation number <paramref name="id"/>, or the complement of where it would go.</summary>
    private int Find(long id)
    {
        var lo = 0;
        var hi = count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var at = entries[mid].Id;
            if (at == id)
            {
                return mid;
            }

            if (at < id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return ~lo;
    }

    private readonly struct Entry
    {
        public readonly Component? Component;
        public readonly long Id;
        public readonly bool Paused;

        public Entry(Component? c, long id, bool paused)
        {
            Component = c;
            Id = id;
            Paused = paused;
        }
    }
}
