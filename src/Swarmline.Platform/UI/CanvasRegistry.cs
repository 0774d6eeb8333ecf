/*
 * Keeps canvases as they are enabled and disabled, and sorts them lazily. Adding a canvas or
 * changing a sorting order only sets a flag, and the next indexer read sorts, so several changes
 * cost one sort.
 */
using System.Collections.Generic;

namespace Swarmline.Platform.UI;

/// <summary>The world's enabled canvases, in drawing order (sorting order, then creation).</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> canvases = new();
    private bool unsorted;

    public int Count => canvases.Count;

    /// <summary>The canvas drawn <paramref name="index"/>-th (0 at the bottom).</summary>
    public Canvas this[int index]
    {
        get
        {
            if (unsorted)
            {
                Sort();
            }

            return canvases[index];
        }
    }

    public void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            unsorted = true;
        }
    }

    /// <summary>
    /// Taking one out leaves the rest in order, so no new sort is needed.
    /// </summary>
    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void MarkUnsorted() => unsorted = true;

    /// <summary>Follows window size changes of every canvas.</summary>
    public void Refresh()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Refresh();
        }
    }

    private void Sort()
    {
        unsorted = false;
        // Insertion sort in place: orders 0, 5, 2 take out 2, shift 5 up and stop at 0.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    /// <summary>
    /// Ids break ties, keeping the order of equal canvases independent of when they were enabled.
    /// </summary>
    private static bool Before(Canvas a, Canvas b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.Id < b.Id;
}
