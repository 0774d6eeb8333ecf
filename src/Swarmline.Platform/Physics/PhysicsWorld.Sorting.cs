using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Swarmline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Creation numbers and their colliders side by side: the sort compares plain numbers and moves
    // references through spans, with no comparison to call and no array-store checks.
    private long[] sortIds = new long[256];
    private Collider[] sortItems = new Collider[256];

    // Short lists sort in place; long ones (a scan over the swarm) by their creation numbers, where
    // an insertion sort would shift hundreds of references per query.
    private void SortByCreation(List<Collider> list)
    {
        var n = list.Count;
        if (n <= ShortSort)
        {
            for (var i = 1; i < n; i++)
            {
                var c = list[i];
                var j = i - 1;
                while (j >= 0 && list[j].Id > c.Id)
                {
                    list[j + 1] = list[j];
                    j--;
                }

                list[j + 1] = c;
            }

            return;
        }

        if (sortIds.Length < n)
        {
            var size = Math.Max(n, sortIds.Length * 2);
            sortIds = new long[size];
            sortItems = new Collider[size];
        }

        var entries = CollectionsMarshal.AsSpan(list);
        var ids = sortIds.AsSpan(0, n);
        var sortedByOrder = true;
        for (var i = 0; i < n; i++)
        {
            ids[i] = entries[i].Id;
            sortedByOrder &= i == 0 || ids[i - 1] < ids[i];
        }

        if (sortedByOrder)
        {
            return;
        }

        // Ids are unique, so the order is total and an unstable sort gives the one answer.
        var items = sortItems.AsSpan(0, n);
        entries.CopyTo(items);
        ids.Sort(items);
        items.CopyTo(entries);
        items.Clear();
    }
}
