/*
 * Fills a PairSet with evenly spaced keys, checks each one on the way in and again once the set is
 * full, then clears it and checks that it is empty and still usable.
 */
using System.Collections.Generic;
using Swarmline.Platform.Physics;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class PairSetTests
{
    // Small, widely spaced and many keys: the last grows the table several times mid-way.
    [Theory]
    [InlineData(4, 1L)]
    [InlineData(100, 1L << 32)]
    [InlineData(3000, 12345678901L)]
    public void Holds_what_was_added_until_cleared(int count, long step)
    {
        var set = new PairSet(8);
        var keys = new List<long>();
        for (var i = 0; i < count; i++)
        {
            // Starting from i + 1 leaves key 0 out; the largest, 3000 * 12345678901, is about
            // 3.7e13 and fits a long.
            var key = (i + 1) * step;
            keys.Add(key);
            Assert.True(set.Add(key));
            Assert.False(set.Add(key));
        }

        Assert.Equal(count, set.Count);
        Assert.All(keys, k => Assert.True(set.Contains(k)));
        Assert.False(set.Contains((count + 1) * step));

        set.Clear();
        Assert.All(keys, k => Assert.False(set.Contains(k)));
        Assert.True(set.Add(keys[^1]));
        Assert.True(set.Contains(keys[^1]));
        Assert.False(set.Contains(keys[0]));
    }
}
