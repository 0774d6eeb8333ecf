using Swarmline.Platform.Diagnostics;
using Xunit;

namespace Swarmline.Platform.Tests.Diagnostics;

public class FrameTimesTests
{
    // The spread is read off the frames kept, newest first: the rate is frames over their summed time,
    // the percentiles are ranks of the sorted times, and frames beyond the capacity give way.
    [Fact]
    public void Summary_reads_rate_and_spread_of_the_newest_frames()
    {
        var times = new FrameTimes(capacity: 100);
        times.Add(1.0);
        for (var i = 1; i <= 100; i++)
        {
            times.Add(i / 1000.0);
        }

        var all = times.Summarize();
        Assert.Equal(101, times.Total);
        Assert.Equal(100, all.Frames);
        Assert.Equal(100 / 5.050, all.Fps, 6);
        Assert.Equal(51.0, all.MedianMs, 6);
        Assert.Equal(95.0, all.P95Ms, 6);
        Assert.Equal(99.0, all.P99Ms, 6);
        Assert.Equal(100.0, all.MaxMs, 6);

        var last = times.Summarize(10);
        Assert.Equal(10, last.Frames);
        Assert.Equal(96.0, last.MedianMs, 6);
        Assert.Equal(100.0, last.MaxMs, 6);
    }
}
