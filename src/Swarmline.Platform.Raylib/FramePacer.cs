using System;
using System.Diagnostics;
using System.Threading;

namespace Swarmline.Platform.Raylib;

/// <summary>
/// Holds the frame-rate cap by deadlines, one period after the other. Waiting only for what is left
/// of each frame, as a plain limiter does, loses every overrun for good: a window whose frames
/// average well under the period still falls below the cap when a few run long. Here the frames
/// after a long one start at once until the schedule is met again; a debt of more than
/// <see cref="MaxDebtFrames"/> frames is dropped rather than rushed.
/// </summary>
internal sealed class FramePacer
{
    public const int MaxDebtFrames = 2;

    // The last stretch of a wait spins: sleeps on a desktop kernel overshoot by up to a millisecond.
    private static readonly long SpinTicks = Stopwatch.Frequency / 500;

    private readonly Func<long> now;
    private readonly Action<long> wait;
    private long period;
    private long deadline;

    public FramePacer()
        : this(Stopwatch.GetTimestamp, WaitTicks)
    {
    }

    /// <summary>A pacer on its own clock and waiting, both in <see cref="Stopwatch"/> ticks.</summary>
    public FramePacer(Func<long> now, Action<long> wait)
    {
        this.now = now;
        this.wait = wait;
    }

    /// <summary>Frames a second to hold; 0 or less lets frames run as fast as they come.</summary>
    public void SetRate(int framesPerSecond)
    {
        period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        deadline = 0;
    }

    /// <summary>Called as a frame ends: waits until its deadline, if it is still to come.</summary>
    public void EndFrame()
    {
        if (period == 0)
        {
            return;
        }

        var t = now();
        if (deadline == 0 || t - deadline > MaxDebtFrames * period)
        {
            deadline = t + period;
            return;
        }

        if (t < deadline)
        {
            wait(deadline - t);
        }

        deadline += period;
    }

    private static void WaitTicks(long ticks)
    {
        var until = Stopwatch.GetTimestamp() + ticks;
        var sleep = ticks - SpinTicks;
        if (sleep > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds((double)sleep / Stopwatch.Frequency));
        }

        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(64);
        }
    }
}
