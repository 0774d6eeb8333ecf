using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Swarmline.Game.UI;

/// <summary>
/// The boxes of the numbers placed so far in one stacking pass, at their lifts, kept sorted by
/// their tops (lowest first, a box after those with the same top), and the search for the least
/// lift at which another box clears them. Screen pixels throughout.
/// </summary>
internal sealed class UiNumberStack
{
    // Screen pixels a search may run past where it could end, for the rounding of box depths.
    private const float RoundingSlack = 1f;

    // Boxes tested side by side for sharing columns with the number placed.
    private const int Chunk = 8;

    // Per box: top, bottom, left and negated right. Most boxes in a search share no columns with the
    // number placed, so the columns of a whole chunk are tested at once and only the few that
    // share them are looked at one by one.
    private Vector128<float>[] boxes;
    private int count;

    // No placed box reaches further below its top than this.
    private float depth;

    // Every box before the cursor has its top at or below the cursor's floor, every box after it
    // above: numbers are placed lowest first, so a search starts there rather than at the bottom.
    private int cursor;
    private float cursorFloor = float.NegativeInfinity;

    // Where the last search stopped: the box just placed files in near there.
    private int lastStop;

    public UiNumberStack(int capacity) => boxes = new Vector128<float>[capacity + Chunk];

    /// <summary>Boxes placed since the last <see cref="Clear"/>.</summary>
    public int Count => count;

    /// <summary>Forgets every placed box, keeping room for <paramref name="capacity"/> of them.</summary>
    public void Clear(int capacity)
    {
        if (boxes.Length < capacity + Chunk)
        {
            boxes = new Vector128<float>[Math.Max(capacity, boxes.Length * 2) + Chunk];
        }

        count = 0;
        depth = 0f;
        cursor = 0;
        cursorFloor = float.NegativeInfinity;
        lastStop = 0;
    }

    /// <summary>
    /// The least lift, from <paramref name="from"/> up, at which the box from <paramref name="low"/>
    /// to <paramref name="high"/> and <paramref name="left"/> to <paramref name="right"/> clears
    /// every placed box that shares its columns. Those boxes are met by their tops, lowest first,
    /// from the first that reaches above the box's bottom at that lift: clearing one clears every
    /// one before it, so one pass is enough. It ends where the tops are so high that even the
    /// deepest box would start above the box's top: every box after that does too.
    /// </summary>
    public float ClearLift(float low, float high, float left, float right, float from)
    {
        if (low >= cursorFloor)
        {
            cursor = After(cursor, low);
            cursorFloor = low;
        }

        var floor = low + from;
        var k = After(floor >= cursorFloor ? cursor : 0, floor);
        var lift = from;
        var columns = Vector128.Create(0f, 0f, right, -left);
        for (; k < count; k += Chunk)
        {
            if (boxes[k].ToScalar() - depth > high + lift + RoundingSlack)
            {
                break;
            }

            var sharing = SharingColumns(k, columns);
            while (sharing != 0)
            {
                var at = k + (BitOperations.TrailingZeroCount(sharing) >> 2);
                sharing &= sharing - 1;
                var box = boxes[at];
                var top = box.ToScalar();
                if (top - depth > high + lift + RoundingSlack)
                {
                    lastStop = at;
                    return lift;
                }

                if (box.GetElement(1) < high + lift && top > low + lift)
                {
                    lift = top + UiNumbersManager.StackGap - low;
                }
            }
        }

        lastStop = Math.Min(k, count);
        return lift;
    }

    /// <summary>Files a placed box by its top; a box without a number for a top can stand in nobody's way and is left out.</summary>
    public void Place(float bottom, float top, float left, float right)
    {
        if (float.IsNaN(top))
        {
            return;
        }

        if (top - bottom > depth)
        {
            depth = top - bottom;
        }

        var k = Math.Min(lastStop, count);
        while (k > 0 && boxes[k - 1].ToScalar() > top)
        {
            k--;
        }

        k = After(k, top);
        Array.Copy(boxes, k, boxes, k + 1, count - k);
        boxes[k] = Vector128.Create(top, bottom, left, -right);
        count++;
        if (top <= cursorFloor)
        {
            cursor++;
        }
    }

    // The first box from k on whose top is above floor; every box before k has its top at or below it.
    private int After(int k, float floor)
    {
        while (k + Chunk <= count && boxes[k + Chunk - 1].ToScalar() <= floor)
        {
            k += Chunk;
        }

        while (k < count && boxes[k].ToScalar() <= floor)
        {
            k++;
        }

        return k;
    }

    // One bit (the third of each box's four) per box of the chunk from k that shares columns with
    // the number: its left is left of the number's right and its right right of the number's left,
    // tested as the box's left and negated right against the number's right and negated left.
    private uint SharingColumns(int k, Vector128<float> columns)
    {
        var bits = 0u;
        if (Vector256.IsHardwareAccelerated && k + Chunk <= boxes.Length)
        {
            // Two boxes to a compare where the machine has the wide registers.
            var both = Vector256.Create(columns, columns);
            ref var from = ref Unsafe.As<Vector128<float>, float>(ref boxes[k]);
            bits = Vector256.LessThan(Vector256.LoadUnsafe(ref from), both).ExtractMostSignificantBits()
                | (Vector256.LessThan(Vector256.LoadUnsafe(ref from, 8), both).ExtractMostSignificantBits() << 8)
                | (Vector256.LessThan(Vector256.LoadUnsafe(ref from, 16), both).ExtractMostSignificantBits() << 16)
                | (Vector256.LessThan(Vector256.LoadUnsafe(ref from, 24), both).ExtractMostSignificantBits() << 24);
        }
        else
        {
            for (var j = 0; j < Chunk; j++)
            {
                bits |= Vector128.LessThan(boxes[k + j], columns).ExtractMostSignificantBits() << (j * 4);
            }
        }

        var rest = count - k;
        if (rest < Chunk)
        {
            bits &= (1u << (rest * 4)) - 1u;
        }

        return bits & (bits >> 1) & 0x44444444u;
    }
}
