using System;
using System.Collections.Generic;
using Swarmline.Game.UI;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class UiNumberStackTests
{
    private readonly record struct Box(float Bottom, float Top, float Left, float Right);

    // The rule written plainly: every placed box that shares the number's columns, by its top,
    // lifts the number just clear of it when the two overlap at the lift reached so far.
    private static float PlainLift(List<Box> placed, float low, float high, float left, float right, float from)
    {
        var sorted = new List<Box>(placed);
        sorted.Sort((a, b) => a.Top.CompareTo(b.Top));
        var lift = from;
        foreach (var b in sorted)
        {
            if (b.Left < right && left < b.Right && b.Bottom < high + lift && b.Top > low + lift)
            {
                lift = b.Top + UiNumbersManager.StackGap - low;
            }
        }

        return lift;
    }

    // Crowds of every size around the width the search takes boxes in, narrow and wide, with
    // numbers settling from above: each number gets the lift the plain rule gives, to the bit.
    [Theory]
    [InlineData(1, 40f, 1)]
    [InlineData(7, 40f, 2)]
    [InlineData(8, 60f, 3)]
    [InlineData(9, 30f, 4)]
    [InlineData(17, 120f, 5)]
    [InlineData(40, 200f, 6)]
    [InlineData(120, 340f, 7)]
    public void Each_number_gets_the_lift_of_the_plain_rule(int numbers, float spread, int seed)
    {
        var random = new Random(seed);
        var stack = new UiNumberStack(4);

        // A second pass over fewer numbers finds the first pass's boxes still lying past its own.
        for (var pass = 0; pass < 2; pass++)
        {
            var count = pass == 0 ? numbers : numbers / 2 + 1;
            var placed = new List<Box>();
            var lows = new float[count];
            for (var i = 0; i < count; i++)
            {
                lows[i] = 500f + (float)random.NextDouble() * 120f;
            }

            Array.Sort(lows);
            stack.Clear(count);
            for (var i = 0; i < count; i++)
            {
                var low = lows[i];
                var high = low + 14f + (float)random.NextDouble() * 20f;
                var left = 100f + (float)random.NextDouble() * spread;
                var right = left + 30f + (float)random.NextDouble() * 40f;
                var from = i % 3 == 0 ? (float)random.NextDouble() * 300f : 0f;

                var lift = stack.ClearLift(low, high, left, right, from);
                Assert.Equal(PlainLift(placed, low, high, left, right, from), lift);

                stack.Place(low + lift, high + lift, left, right);
                placed.Add(new Box(low + lift, high + lift, left, right));
            }

            Assert.Equal(count, stack.Count);
        }
    }

    // Boxes with equal tops, a box that touches the number's side without sharing columns, and a
    // box without a number for a top, which stands in nobody's way and is not filed.
    [Fact]
    public void Touching_sides_equal_tops_and_boxes_without_a_top()
    {
        var stack = new UiNumberStack(2);
        stack.Clear(4);
        stack.Place(100f, 120f, 0f, 50f);
        stack.Place(100f, 120f, 40f, 90f);
        stack.Place(float.NaN, float.NaN, 0f, 90f);
        stack.Place(100f, 140f, 90f, 130f);

        Assert.Equal(3, stack.Count);
        Assert.Equal(120f + UiNumbersManager.StackGap - 100f, stack.ClearLift(100f, 118f, 10f, 90f, 0f));
        Assert.Equal(0f, stack.ClearLift(100f, 118f, 130f, 170f, 0f));
        Assert.Equal(40f + UiNumbersManager.StackGap, stack.ClearLift(100f, 118f, 60f, 100f, 0f));
    }

    // A number lower than one placed before it (the order breaks where a box has no number for
    // its bottom) is still lifted over everything in its way.
    [Fact]
    public void A_number_lower_than_the_last_one_still_finds_what_is_in_its_way()
    {
        var stack = new UiNumberStack(2);
        stack.Clear(4);
        Assert.Equal(0f, stack.ClearLift(300f, 320f, 0f, 40f, 0f));
        stack.Place(300f, 320f, 0f, 40f);
        Assert.Equal(0f, stack.ClearLift(10f, 30f, 0f, 40f, 0f));
        stack.Place(10f, 30f, 0f, 40f);

        Assert.Equal(30f + UiNumbersManager.StackGap - 5f, stack.ClearLift(5f, 25f, 0f, 40f, 0f));
    }
}
