using System.Diagnostics;
using Xunit;

namespace Swarmline.Platform.Raylib.Tests;

public class FramePacerTests
{
    private static readonly long Period = Stopwatch.Frequency / 60;

    private long clock = 1;

    private FramePacer Pacer(int rate)
    {
        var pacer = new FramePacer(() => clock, ticks => clock += ticks);
        pacer.SetRate(rate);
        return pacer;
    }

    /// <summary>Runs frames of the given costs (in periods), the first one before the schedule starts; the time they took from the end of the first.</summary>
    private double Run(FramePacer pacer, params double[] costs)
    {
        var start = 0L;
        for (var i = 0; i < costs.Length; i++)
        {
            clock += (long)(costs[i] * Period);
            pacer.EndFrame();
            if (i == 0)
            {
                start = clock;
            }
        }

        return (double)(clock - start) / Period;
    }

    // A few long frames among short ones are made up by the frames after them, so the cap is held
    // on average; a plain limiter would lose each overrun. A stall longer than the allowed debt is
    // dropped, and what follows is paced from there without a rush.
    [Theory]
    [InlineData(new[] { 0.5, 0.5, 0.5, 0.5, 0.5 }, 4.0)]
    [InlineData(new[] { 0.5, 1.5, 0.5, 0.5, 0.5, 0.5 }, 5.0)]
    [InlineData(new[] { 0.5, 0.6, 1.8, 0.6, 1.3, 0.6, 0.6, 0.6 }, 7.0)]
    [InlineData(new[] { 0.5, 10.0, 0.5, 0.5, 0.5 }, 13.0)]
    public void Frames_keep_to_the_schedule(double[] costs, double expectedPeriods)
    {
        Assert.Equal(expectedPeriods, Run(Pacer(60), costs), 2);
    }

    [Fact]
    public void No_rate_never_waits()
    {
        Assert.Equal(2.0, Run(Pacer(0), 0.5, 0.5, 0.5, 0.5, 0.5), 2);
    }
}
